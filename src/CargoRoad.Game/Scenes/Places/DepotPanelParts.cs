/*
 * Hands the caller of DepotPanel.Build the trade component and the trip row's two buttons, claim
 * before sell.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>An import/export depot's panel.</summary>
public sealed record DepotPanelParts : PlacePanelParts
{
    public required PanelImportMaps Panel { get; init; }

    public required UiButton Claim { get; init; }

    public required UiButton Sell { get; init; }
}
