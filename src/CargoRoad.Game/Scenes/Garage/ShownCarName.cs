using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>Keeps the name plate on the car on display, whichever way it came to be shown.</summary>
public sealed class ShownCarName : Behaviour
{
    public required UiText Label { get; init; }

    /// <summary>Car names by car index.</summary>
    public required IReadOnlyList<string> Names { get; init; }

    protected override void OnFrameEnd()
    {
        var model = JointCars.instance;
        if (!model.IsAlive() || model.indexCar < 0 || model.indexCar >= Names.Count) return;
        var name = Names[model.indexCar];
        if (Label.Text != name) Label.Text = name;
    }
}
