using System.Numerics;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// The range every value of a recording must lie in before it is played: a file that passes its checksum can
/// still have been made by hand, and a value the game would never produce must be refused, not crash the game.
/// </summary>
public static class ReplayLimits
{
    /// <summary>The longest frame a replay plays; the host feeds at most a quarter second, headless runs less.</summary>
    public const float MaxFrameTime = 1;

    /// <summary>The smallest and biggest side a canvas can have: windows are at least 960 × 540, scaled to 720 units high.</summary>
    public const float MinCanvasSide = 16;

    public const float MaxCanvasSide = 16384;

    /// <summary>Null when every value can be played, else what is out of range, in plain words.</summary>
    public static string? Problem(ReplayRecording recording, Func<int, bool> sceneExists)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(sceneExists);
        if (!sceneExists(recording.StartScene)) return $"it starts in scene {recording.StartScene}, which this game does not have";
        if (!IsWallTicks(recording.StartWallTicks)) return $"its start time ({recording.StartWallTicks} ticks) is not a date";
        if (!Enum.IsDefined(recording.WallClockKind)) return $"its clock kind {(int)recording.WallClockKind} is unknown";
        if (recording.FirstAdSlot < 0) return $"its first ad slot is {recording.FirstAdSlot}";
        if (recording.ShownFrom < 0 || recording.ShownFrom > recording.Frames.Count)
            return $"it is to be watched from frame {recording.ShownFrom}, but it has {recording.Frames.Count}";
        for (var i = 0; i < recording.Frames.Count; i++)
        {
            var frame = recording.Frames[i];
            if (!(frame.FrameTime >= 0 && frame.FrameTime <= MaxFrameTime))
                return $"frame {i} lasts {frame.FrameTime} s; a frame lasts from 0 to {MaxFrameTime} s";
            if (!IsCanvasSide(frame.CanvasSize.X) || !IsCanvasSide(frame.CanvasSize.Y))
                return $"frame {i} has a canvas of {frame.CanvasSize.X} × {frame.CanvasSize.Y}; each side is from {MinCanvasSide} to {MaxCanvasSide}";
            if (!IsWallTicks(frame.WallTicks)) return $"frame {i} has a clock reading of {frame.WallTicks} ticks, which is not a date";
            foreach (var e in frame.Events)
            {
                if (EventProblem(e) is { } problem) return $"frame {i} has {problem}";
            }
            foreach (var answer in frame.Ads)
            {
                if (AnswerProblem(answer) is { } problem) return $"frame {i} has {problem}";
            }
        }
        return null;
    }

    /// <summary>Throws the refusal <see cref="Problem"/> names.</summary>
    /// <exception cref="ReplayRefusedException">A value is out of range.</exception>
    public static void Check(ReplayRecording recording, Func<int, bool> sceneExists, string name)
    {
        if (Problem(recording, sceneExists) is { } problem) throw new ReplayRefusedException($"'{name}' cannot be played: {problem}");
    }

    private static bool IsWallTicks(long ticks) => ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;

    private static bool IsCanvasSide(float side) => side >= MinCanvasSide && side <= MaxCanvasSide;

    private static bool IsFinite(Vector2 point) => float.IsFinite(point.X) && float.IsFinite(point.Y);

    private static string? EventProblem(in ReplayEvent e)
    {
        if (!Enum.IsDefined(e.Kind)) return $"an input of kind {(int)e.Kind}";
        if (e.IsPointer && !IsFinite(e.Position)) return $"a pointer at {e.Position}, which is no point";
        if (e.IsNamed && string.IsNullOrEmpty(e.Name)) return "a key or button without a name";
        if (!e.IsPointer && !e.IsNamed && !IsWallTicks(e.WallTicks)) return $"a pause at {e.WallTicks} ticks, which is not a date";
        return null;
    }

    /// <summary>An answer for a slot the game did not make shows only in play, as a replay that went another way.</summary>
    private static string? AnswerProblem(in AdAnswer answer)
    {
        if (answer.Slot < 0) return $"an answer for ad slot {answer.Slot}";
        if (!Enum.IsDefined(answer.Kind)) return $"an ad answer of kind {(int)answer.Kind}";
        if (!AdNetworkNames.All.Contains(answer.Network)) return $"an answer for ad slot {answer.Slot} of an unknown network '{answer.Network}'";
        return null;
    }
}
