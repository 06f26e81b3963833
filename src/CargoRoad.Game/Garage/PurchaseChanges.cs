using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// Under each figure of a car for sale, the car driven now beside it, upgrades and all: "43 -> 47 km/h" under
/// POWER (the top speed it gives), then the torque, brake and tank figures. Refreshed when the car on display
/// changes.
/// </summary>
public sealed class PurchaseChanges : Behaviour
{
    /// <summary>The roster's cars, by index.</summary>
    public IReadOnlyList<CarData> Cars { get; init; } = [];

    public UiText? Speed { get; init; }
    public UiText? Torque { get; init; }
    public UiText? Brake { get; init; }
    public UiText? Tank { get; init; }

    private (int Shown, int Driven)? _written;

    protected override void OnActivate()
    {
        _written = null;
        Refresh();
    }

    protected override void OnFrameEnd() => Refresh();

    /// <summary>Writes the four lines again if the car on display or the car driven changed since they were written.</summary>
    public void Refresh()
    {
        var prefs = Stage.Prefs;
        var now = (NextButton.prevCars, prefs.GetInt(SavedKeys.IndexCarAktiv, SavedKeys.StartCarIndex));
        if (_written == now) return;
        _written = now;
        var offered = Cars.FirstOrDefault(c => c.Index == now.Item1);
        var driven = Cars.FirstOrDefault(c => c.Index == now.Item2);
        if (offered == null || driven == null) return;
        var before = CarFigures.Saved(driven, prefs);
        var after = CarFigures.Of(offered, 0, 0, 0, 0);
        Set(Speed, CarFigures.Change(MathF.Round(before.TopSpeed), MathF.Round(after.TopSpeed), UpgradeChanges.SpeedUnit));
        Set(Torque, CarFigures.Change(before.Torque, after.Torque));
        Set(Brake, CarFigures.Change(before.Brake, after.Brake));
        Set(Tank, CarFigures.Change(before.Tank, after.Tank));
    }

    private static void Set(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
