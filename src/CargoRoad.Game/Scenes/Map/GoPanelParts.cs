using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>A place's Go panel: what a place panel writes into <see cref="DistanceKM"/> and what the player presses.</summary>
public sealed record GoPanelParts
{
    /// <summary>The holder with the distance behaviour; it stays shown while the plate comes and goes.</summary>
    public required Entity Root { get; init; }

    public required DistanceKM Distance { get; init; }

    /// <summary>The plate with the distance and GO; hidden at the place where the car stands.</summary>
    public required Entity PanelGo { get; init; }

    public required UiText Km { get; init; }

    public required UiButton Go { get; init; }

    /// <summary>The warning under the plate when the tank holds less than the road needs.</summary>
    public required FuelWarning FuelWarning { get; init; }
}
