using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Whether the player is out to trade just now: drawn afresh at each scene but the depot while the bed is empty,
/// kept while cargo rides in it, so a trip once begun mostly reaches its buyer and other screens get their turn.
/// </summary>
public sealed class TradeIntent(Random random, IReadOnlyList<PlaceData> places)
{
    private (int Scene, double At) _load = (-1, double.NaN);
    private bool _on;

    /// <summary>Share of scenes in which a player with an empty bed sets out to trade.</summary>
    public const double Share = 0.75;

    /// <summary>The trade as the screen shows it, or null while the player is doing something else.</summary>
    public TradeView? Look(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var load = (stage.ActiveSceneIndex, stage.Clock.SceneLoadTime);
        if (load != _load)
        {
            _load = load;
            // A depot goes on with the trip that led to it: a claim loads the bed there.
            if (TradeView.BuyerInBed(stage) is null && stage.ActiveSceneIndex != SceneIds.Depot) _on = random.NextDouble() < Share;
        }
        return _on ? TradeView.Of(stage, places) : null;
    }
}
