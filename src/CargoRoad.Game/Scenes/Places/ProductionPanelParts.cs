using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>A production site's panel.</summary>
public sealed record ProductionPanelParts : PlacePanelParts
{
    public required GenerateBarang Panel { get; init; }

    /// <summary>The progress of the unit in production, 0 to 100; it shows, it takes no input.</summary>
    public required UiSlider Bar { get; init; }

    public required UiButton BuyMax { get; init; }

    public required UiButton BuySec { get; init; }

    public required UiButton Claim { get; init; }
}
