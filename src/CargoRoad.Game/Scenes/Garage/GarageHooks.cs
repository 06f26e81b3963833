using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the garage takes from the rest of the home scene: where MAP leads and the overheat panel it shows.</summary>
public sealed record GarageHooks
{
    public required Action OpenMap { get; init; }

    /// <summary>Shown instead of the controls while the car on display waits for its engine repair.</summary>
    public required Entity Overheat { get; init; }

    /// <summary>The cars by index, for the panels' lines that say what a step or a trailer is.</summary>
    public IReadOnlyList<CargoRoad.Game.Content.CarData> Cars { get; init; } = [];
}
