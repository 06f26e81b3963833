namespace CargoRoad.Engine.Core;

/// <summary>
/// Game time. The stage advances it; nothing here reads the wall clock, so a run is exact for any frame times.
/// </summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    public const int MaxStepsPerFrame = 8;

    private double _frameTime;
    private double _stepTime;
    private float _frameDelta;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime => PhysicsStep;

    /// <summary>The frame time; inside a physics step it reads as the step length.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : _frameDelta;

    /// <summary>Game time since the stage started; inside a physics step, the time of that step.</summary>
    public double Time => InPhysicsStep ? _stepTime : _frameTime;

    /// <summary>Time since the current scene was loaded.</summary>
    public float TimeSinceSceneLoad => (float)(Time - SceneLoadTime);

    public double SceneLoadTime { get; private set; }

    public bool InPhysicsStep { get; private set; }

    public long FrameCount { get; private set; }

    public long StepCount { get; private set; }

    internal double Accumulator { get; private set; }

    internal int BeginFrame(float frameDelta)
    {
        if (!(frameDelta >= 0) || float.IsInfinity(frameDelta)) frameDelta = 0;
        FrameCount++;
        _frameDelta = frameDelta;
        _frameTime += frameDelta;
        Accumulator += frameDelta;
        // A tiny epsilon keeps 0.02 s frames from losing a step to rounding.
        var steps = (int)Math.Floor((Accumulator + 1e-9) / PhysicsStep);
        if (steps > MaxStepsPerFrame)
        {
            // After a stall, drop the backlog instead of spiralling.
            steps = MaxStepsPerFrame;
            Accumulator = 0;
            _stepTime = _frameTime - steps * PhysicsStep;
        }
        else
        {
            Accumulator -= steps * PhysicsStep;
        }
        return steps;
    }

    internal void BeginStep()
    {
        StepCount++;
        _stepTime += PhysicsStep;
        InPhysicsStep = true;
    }

    internal void EndStep() => InPhysicsStep = false;

    internal void MarkSceneLoaded() => SceneLoadTime = _frameTime;
}
