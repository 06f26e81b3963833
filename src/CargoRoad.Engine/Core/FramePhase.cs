namespace CargoRoad.Engine.Core;

/// <summary>
/// The phases of one frame of <see cref="Stage.RunFrame"/>, in the order they run. <see cref="StepHooks"/> to
/// <see cref="StepRoutines"/> repeat once per physics step due (none in a frame too short for a step); the host
/// draws after <see cref="Save"/>.
/// </summary>
public enum FramePhase
{
    /// <summary>First-frame hooks of behaviours that became active since the last frame.</summary>
    FirstFrame,

    /// <summary>Queued pointer and key input reaches the UI.</summary>
    Input,

    /// <summary>Physics-step hooks.</summary>
    StepHooks,

    /// <summary>The physics world steps; bodies write their poses back to their entities.</summary>
    WorldStep,

    /// <summary>Trigger enter, stay and exit hooks of that step.</summary>
    Triggers,

    /// <summary>Routines waiting for a physics step.</summary>
    StepRoutines,

    /// <summary>Routines waiting for seconds or for the next frame.</summary>
    FrameRoutines,

    /// <summary>Frame-end hooks.</summary>
    FrameEndHooks,

    /// <summary>Destruction asked for during the frame, then a scene load asked for.</summary>
    Deferred,

    /// <summary>The preference store may write its changed keys.</summary>
    Save,
}
