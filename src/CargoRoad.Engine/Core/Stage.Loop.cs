namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    private readonly List<(Behaviour B, int Token)> _stepHooks = [];
    private readonly List<(Behaviour B, int Token)> _frameEndHooks = [];
    private List<Behaviour> _firstFrame = [];
    private List<Behaviour> _firstFrameSpare = [];
    private int _stepHooksStale;
    private int _frameEndHooksStale;

    /// <summary>Tests watch the loop enter each phase through this.</summary>
    internal Action<FramePhase>? PhaseObserver { get; set; }

    /// <summary>
    /// Runs one frame of the given length, going through the phases of <see cref="FramePhase"/> in their order;
    /// the four step phases repeat for each physics step the frame's time allows.
    /// </summary>
    public void RunFrame(float frameTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Tap?.FrameStarting(frameTime);
        // Held game time: the frame passes, but no time does.
        var steps = Clock.BeginFrame(IsGamePaused ? 0 : frameTime);
        Enter(FramePhase.FirstFrame);
        RunFirstFrames();
        Enter(FramePhase.Input);
        Ui.DispatchPending();
        for (var i = 0; i < steps; i++)
        {
            Clock.BeginStep();
            try
            {
                Enter(FramePhase.StepHooks);
                RunHooks(_stepHooks, ref _stepHooksStale, static b => b.OnPhysicsStep(), isStep: true);
                Enter(FramePhase.WorldStep);
                Physics.Step(Clock.PhysicsStep);
                Enter(FramePhase.Triggers);
                Physics.DeliverTriggers();
                Enter(FramePhase.StepRoutines);
                Routines.RunStepRoutines();
            }
            finally
            {
                Clock.EndStep();
            }
        }
        Enter(FramePhase.FrameRoutines);
        if (!IsGamePaused) Routines.RunFrameRoutines();
        Enter(FramePhase.FrameEndHooks);
        RunHooks(_frameEndHooks, ref _frameEndHooksStale, static b => b.OnFrameEnd(), isStep: false);
        Enter(FramePhase.Deferred);
        EndRunningPhase();
        Enter(FramePhase.Save);
        Prefs.Tick(Clock.Time);
    }

    private void Enter(FramePhase phase) => PhaseObserver?.Invoke(phase);

    /// <summary>Headless runner: N frames of an exact length.</summary>
    public void RunFrames(int count, float frameTime)
    {
        for (var i = 0; i < count; i++) RunFrame(frameTime);
    }

    /// <summary>Runs frames until the condition holds or the game time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, float frameTime = Clock.PhysicsStep)
    {
        var end = Clock.Time + maxSeconds;
        while (Clock.Time < end)
        {
            if (condition()) return true;
            RunFrame(frameTime);
        }
        return condition();
    }

    private void RunFirstFrames()
    {
        if (_firstFrame.Count == 0) return;
        (_firstFrame, _firstFrameSpare) = (_firstFrameSpare, _firstFrame);
        foreach (var b in _firstFrameSpare)
        {
            // Already asked to be destroyed, by an earlier first frame of this pass for instance: it never starts.
            if (b.firstFrameDone || b.destroyed || b.destroyQueued || IsQueuedForDestroy(b.Entity)) continue;
            if (!b.activeNow)
            {
                // Deactivated before its first frame: it gets it when it is next active.
                continue;
            }
            b.firstFrameDone = true;
            Invoke(b, static x => x.OnFirstFrame(), "first frame");
        }
        _firstFrameSpare.Clear();
    }

    private static bool IsQueuedForDestroy(Entity entity)
    {
        for (var e = entity; e != null; e = e.Parent)
        {
            if (e.DestroyQueued) return true;
        }
        return false;
    }

    private void RunHooks(List<(Behaviour B, int Token)> hooks, ref int stale, Action<Behaviour> call, bool isStep)
    {
        // Behaviours added while the loop runs are appended and run in this pass too.
        for (var i = 0; i < hooks.Count; i++)
        {
            var (b, token) = hooks[i];
            var current = isStep ? b.stepToken : b.frameEndToken;
            if (current != token || !b.activeNow) continue;
            Invoke(b, call, isStep ? "physics step" : "frame end");
        }
        if (stale > 0)
        {
            Compact(hooks, isStep);
            stale = 0;
        }
    }

    // Kept apart from the loop above: a lambda capturing a parameter there would allocate on every call.
    private static void Compact(List<(Behaviour B, int Token)> hooks, bool isStep) =>
        hooks.RemoveAll(h => (isStep ? h.B.stepToken : h.B.frameEndToken) != h.Token);

    private void Invoke(Behaviour b, Action<Behaviour> call, string hook)
    {
        try
        {
            call(b);
        }
        catch (Exception ex) when (!Services.RethrowHookErrors)
        {
            Log.Write($"{b.GetType().Name} on '{b.Entity.Name}' failed in {hook}: {ex}");
        }
    }

    internal void InvokeHook(Behaviour b, Action<Behaviour> call, string hook) => Invoke(b, call, hook);

    private void EndRunningPhase()
    {
        ProcessDestroys();
        if (_pendingScene is { } index)
        {
            _pendingScene = null;
            LoadNow(index);
        }
    }
}
