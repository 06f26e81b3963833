using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// A session that can be played again: the build that made it, the random seed, the scene it starts in, the
/// save and wall clock at its start, and every frame after.
/// </summary>
public sealed record ReplayRecording
{
    public required string Build { get; init; }

    public required int Seed { get; init; }

    public required int StartScene { get; init; }

    public required long StartWallTicks { get; init; }

    public required DateTimeKind WallClockKind { get; init; }

    public required IReadOnlyList<SavedValue> Save { get; init; }

    /// <summary>Values the game keeps in memory from scene to scene, as they stood at the start.</summary>
    public IReadOnlyList<SavedValue> Session { get; init; } = [];

    /// <summary>How the ad networks were set to answer, in the host's words.</summary>
    public string AdsSetting { get; init; } = "";

    /// <summary>The number the first ad slot made after the start has; earlier ones belong to the session before.</summary>
    public int FirstAdSlot { get; init; }

    public required IReadOnlyList<ReplayFrame> Frames { get; init; }

    /// <summary>
    /// The frame the replay is watched from: the frames before it are played unseen, to bring back everything the
    /// game held when it got there (objects carried across loads, their poses and velocities, the physics' own state).
    /// </summary>
    public int ShownFrom { get; init; }

    /// <summary>Game seconds from <see cref="ShownFrom"/> on.</summary>
    public double ShownSeconds => Frames.Skip(ShownFrom).Sum(f => (double)f.FrameTime);

    /// <summary>Game seconds the frames cover.</summary>
    public double Seconds => Frames.Sum(f => (double)f.FrameTime);
}
