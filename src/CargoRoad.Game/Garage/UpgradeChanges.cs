using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// Beside each upgrade line, what its next step does to the car on display: "41 -> 43 km/h" for speed, the torque,
/// brake and tank figures for the others, the figure alone once the line is at its top level. Refreshed when a
/// level or the car changes.
/// </summary>
public sealed class UpgradeChanges : Behaviour
{
    public const string SpeedUnit = "km/h";

    /// <summary>The roster's cars, by index.</summary>
    public IReadOnlyList<CarData> Cars { get; init; } = [];

    public UpGradeCar? Panel { get; init; }

    public UiText? Speed { get; init; }
    public UiText? Torque { get; init; }
    public UiText? Brake { get; init; }
    public UiText? Tank { get; init; }

    private (int Car, int Speed, int Torque, int Brake, int Tank)? _shown;

    protected override void OnActivate()
    {
        _shown = null;
        Refresh();
    }

    protected override void OnFrameEnd() => Refresh();

    /// <summary>Writes the four lines again if a level or the car on display changed since they were written.</summary>
    public void Refresh()
    {
        if (Panel is not { } p) return;
        var now = (p.indexCar, p.indexSpeed, p.indexTorque, p.indexBrake, p.indexFuelTank);
        if (_shown == now) return;
        _shown = now;
        var car = Cars.FirstOrDefault(c => c.Index == p.indexCar);
        if (car == null) return;
        float Added(string prefix) => Stage.Prefs.GetFloat(SavedKeys.ForCar(prefix, car.Index), 0);
        var (speed, torque, brake, fuel) = (Added(SavedKeys.AddSpeedCar), Added(SavedKeys.AddTorqueCar), Added(SavedKeys.AddBrakeCar), Added(SavedKeys.AddFuelCar));
        var before = CarFigures.Of(car, speed, torque, brake, fuel);
        var g = car.Garage;
        Show(Speed, p.indexSpeed, MathF.Round(before.TopSpeed), MathF.Round(CarFigures.Of(car, speed + g.AddSpeed, torque, brake, fuel).TopSpeed), SpeedUnit);
        Show(Torque, p.indexTorque, before.Torque, CarFigures.Of(car, speed, torque + g.AddTorque, brake, fuel).Torque);
        Show(Brake, p.indexBrake, before.Brake, CarFigures.Of(car, speed, torque, brake + g.AddBrake, fuel).Brake);
        Show(Tank, p.indexFuelTank, before.Tank, CarFigures.Of(car, speed, torque, brake, fuel + g.AddFuel).Tank);
    }

    private static void Show(UiText? label, int level, float before, float after, string unit = "")
    {
        if (label == null) return;
        label.Text = level >= UpGradeCar.MaxLevel ? CarFigures.Alone(before, unit) : CarFigures.Change(before, after, unit);
    }
}
