using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The upgrade panel of the garage.</summary>
public sealed record UpgradePanelParts
{
    public required Entity Root { get; init; }

    public required UpGradeCar Panel { get; init; }

    public required UiButton Speed { get; init; }

    public required UiButton Torque { get; init; }

    public required UiButton Brake { get; init; }

    public required UiButton FuelTank { get; init; }

    public required UiButton Close { get; init; }

    /// <summary>Per line, the label that says what one step does.</summary>
    public required IReadOnlyDictionary<GarageTexts.UpgradeLine, UiText> Steps { get; init; }

    /// <summary>The line that says why a purchase did nothing.</summary>
    public required NoticeLine Notice { get; init; }
}
