using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the garage takes from the rest of the home scene: where MAP leads and the overheat panel it shows.</summary>
public sealed record GarageHooks
{
    public required Action OpenMap { get; init; }

    /// <summary>Shown instead of the controls while the car on display waits for its engine repair.</summary>
    public required Entity Overheat { get; init; }

    /// <summary>The roster's cars, for the figures the purchase and upgrade panels set before and after.</summary>
    public IReadOnlyList<CarData> Cars { get; init; } = [];
}
