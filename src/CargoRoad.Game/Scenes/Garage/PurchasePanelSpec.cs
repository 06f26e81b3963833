using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the purchase panel hides while a car not owned is on display.</summary>
public sealed record PurchasePanelSpec
{
    /// <summary>The controls of an owned car (its row and MAP).</summary>
    public required Entity OwnedControls { get; init; }

    /// <summary>The slot the upgrade panel stands in.</summary>
    public required Entity UpgradeSlot { get; init; }
}
