using CargoRoad.Engine.Platform;

namespace CargoRoad.Game.Tests.Replay;

/// <summary>A wall clock that moves on a little every time it is read, as a real one does between reads.</summary>
internal sealed class SteppingWallClock : IWallClock
{
    private DateTime _now = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    public DateTime Now => _now = _now.AddTicks(166_667);
}
