using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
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

    /// <summary>The line under the upgrades that says why one did nothing.</summary>
    public required NoticeLine Message { get; init; }

    public required UiButton Claim { get; init; }
}
