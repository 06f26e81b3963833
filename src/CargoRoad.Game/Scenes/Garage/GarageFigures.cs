using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>
/// Keeps the lines that say what a panel's things do on the car on display: each upgrade line's step and the
/// trailer slot's name and size.
/// </summary>
public sealed class GarageFigures : Behaviour
{
    /// <summary>The cars by index, as the content gives them.</summary>
    public required IReadOnlyList<CarData> Cars { get; init; }

    /// <summary>Per upgrade line, the label that says what one step does.</summary>
    public IReadOnlyDictionary<GarageTexts.UpgradeLine, UiText> Steps { get; init; } = new Dictionary<GarageTexts.UpgradeLine, UiText>();

    public UiText? Trailer { get; init; }

    protected override void OnFrameEnd()
    {
        var model = JointCars.instance;
        if (!model.IsAlive() || model.indexCar < 0 || model.indexCar >= Cars.Count) return;
        var car = Cars[model.indexCar];
        foreach (var (line, label) in Steps) Set(label, GarageTexts.Step(line, car));
        if (Trailer != null) Set(Trailer, GarageTexts.Trailer(TrailerButton.index, car));
    }

    private static void Set(UiText label, string text)
    {
        if (label.Text != text) label.Text = text;
    }
}
