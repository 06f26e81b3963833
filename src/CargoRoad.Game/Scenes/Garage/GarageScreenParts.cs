using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the garage's screen made, for the home scene and for tests.</summary>
public sealed record GarageScreenParts
{
    public required Entity Root { get; init; }

    public required NextButton Arrows { get; init; }

    public required UiButton Previous { get; init; }

    public required UiButton Next { get; init; }

    public required PurchasePanelParts Purchase { get; init; }

    /// <summary>The controls of an owned car that is not overheated: the bottom row, MAP and the upgrade slot.</summary>
    public required Entity Controls { get; init; }

    /// <summary>The bottom row's group inside the controls.</summary>
    public required Entity Buttons { get; init; }

    public required UiButton MapButton { get; init; }

    /// <summary>Shown with an owned car; the upgrade panel opens inside it.</summary>
    public required Entity UpgradeSlot { get; init; }

    public required UpgradePanelParts Upgrade { get; init; }

    public required PaintPanelParts Paint { get; init; }

    public required SuspensionPanelParts Suspension { get; init; }

    /// <summary>The overheat panel (the repair countdown), shown while the car on display waits for repair.</summary>
    public required Entity Overheat { get; init; }

    public required UiButton UpgradeButton { get; init; }

    public required UiButton PaintButton { get; init; }

    public required UiButton SuspensionButton { get; init; }

    public required UiButton TrailerButton { get; init; }

    public required TrailerPanelParts Trailer { get; init; }
}
