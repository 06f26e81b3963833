using CargoRoad.Game.Content;
using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the purchase panel hides while a car not owned is on display.</summary>
public sealed record PurchasePanelSpec
{
    /// <summary>The controls of an owned car (its row and MAP).</summary>
    public required Entity OwnedControls { get; init; }

    /// <summary>The slot the upgrade panel stands in.</summary>
    public required Entity UpgradeSlot { get; init; }

    /// <summary>The roster's cars, for the figures of the car driven beside those of the car for sale.</summary>
    public IReadOnlyList<CarData> Cars { get; init; } = [];
}
