using CargoRoad.Engine.Core;
using CargoRoad.Game.Bests;

namespace CargoRoad.Game.Ghosts;

/// <summary>One recorded part's place: world position and rotation in degrees.</summary>
public readonly record struct GhostPose(float X, float Y, float Rotation);

/// <summary>
/// A finished run as the ghost draws it: the truck's body and both wheels, posed once per physics step from the
/// road's start (frame 0, before the first step) to the finish. Drawing reads these poses; nothing is simulated.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>The body, the back wheel, the front wheel.</summary>
    public const int Parts = 3;

    /// <summary>Numbers per part and frame: x, y, rotation.</summary>
    public const int PoseFloats = 3;

    public const int FrameFloats = Parts * PoseFloats;

    /// <summary>The longest run kept: half an hour of steps. Longer runs are no one's best.</summary>
    public const int MaxFrames = 30 * 60 * 50 + 1;

    /// <summary>The road's name in the content ("Road2").</summary>
    public required string Road { get; init; }

    /// <summary>The road's <see cref="RoadPrint"/> when the run was driven.</summary>
    public required string RoadPrint { get; init; }

    /// <summary>The roster index of the car driven, whose shape the ghost takes.</summary>
    public required int Car { get; init; }

    public required bool Loaded { get; init; }

    /// <summary>The build that drove it; a file from another build is not shown.</summary>
    public required string Build { get; init; }

    /// <summary><see cref="FrameFloats"/> numbers a frame, frame after frame.</summary>
    public required float[] Poses { get; init; }

    public int Frames => Poses.Length / FrameFloats;

    /// <summary>Steps from the start to the finish.</summary>
    public int Steps => Math.Max(Frames - 1, 0);

    public float Seconds => Steps * Clock.PhysicsStep;

    public RunKey Key => new(Road, Car, Loaded);

    /// <summary>The pose of <paramref name="part"/> after <paramref name="step"/> steps; past the finish it stays at the finish.</summary>
    public GhostPose Pose(int step, int part)
    {
        var at = (Math.Clamp(step, 0, Frames - 1) * Parts + part) * PoseFloats;
        return new GhostPose(Poses[at], Poses[at + 1], Poses[at + 2]);
    }
}
