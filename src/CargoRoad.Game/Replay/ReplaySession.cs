using CargoRoad.Engine.Replay;

namespace CargoRoad.Game.Replay;

/// <summary>A game booted from a recording and the player that feeds it the recorded frames.</summary>
public sealed record ReplaySession(GameSession Session, ReplayPlayer Player)
{
    public ReplayEndState EndState() => ReplayEndState.Of(Session.Stage, Player.Played);
}
