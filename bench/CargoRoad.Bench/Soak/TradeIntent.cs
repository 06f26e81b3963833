using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Bench.Soak;

/// <summary>
/// Whether the player is out to trade just now: decided afresh at each scene but the depot with an empty bed, and
/// kept while cargo rides in it, so a trip once begun is mostly carried to the buyer and other screens still get their turn.
/// </summary>
public sealed class TradeIntent(int seed, IReadOnlyList<PlaceData> places)
{
    /// <summary>Share of scenes in which a player with an empty bed sets out to trade.</summary>
    public const double Share = 0.75;

    private readonly Random _random = new(seed);
    private (int Scene, double At) _load = (-1, double.NaN);
    private bool _on;

    /// <summary>The trade as the screen shows it, or null while the player is doing something else.</summary>
    public TradeView? Look(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var load = (stage.ActiveSceneIndex, stage.Clock.SceneLoadTime);
        if (load != _load)
        {
            _load = load;
            // A depot goes on with the trip that led to it: a claim loads the bed there.
            if (TradeView.BuyerInBed(stage) is null && stage.ActiveSceneIndex != SceneIds.Depot) _on = _random.NextDouble() < Share;
        }
        return _on ? TradeView.Of(stage, places) : null;
    }
}
