/*
 * Drives iterator-based routines for the stage, keeping one list for physics-step waits and one
 * for the other waits. Start runs a body at once up to its first yield; Advance then files it by
 * the wait it yielded, and the two Run methods bring it back through Advance when due. Stopping
 * marks a routine and disposes its body but leaves the entry in its list until a later pass drops
 * it.
 */
namespace CargoRoad.Engine.Core;

/// <summary>
/// Runs routines: those waiting for a physics step resume after each world step, the others after the
/// frame's physics steps. Lists are swapped, not copied, so a frame allocates nothing here.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly Clock _clock;
    private readonly Action<string> _log;
    private List<Routine> _step = [];
    private List<Routine> _stepSpare = [];
    private List<Routine> _frame = [];
    private List<Routine> _frameSpare = [];

    internal RoutineScheduler(Clock clock, Action<string> log)
    {
        _clock = clock;
        _log = log;
    }

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _step) if (r.IsRunning) n++;
            foreach (var r in _frame) if (r.IsRunning) n++;
            foreach (var r in _stepSpare) if (r.IsRunning) n++;
            foreach (var r in _frameSpare) if (r.IsRunning) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour owner, IEnumerator<Wait> body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.IsActive)
        {
            _log($"Routine '{name ?? "?"}' not started: '{owner.Entity.Name}' is inactive");
            routine.Stop();
            return routine;
        }
        // The body runs here, inside the caller, up to its first yield; one that never yields has
        // already finished when the handle is returned.
        Advance(routine);
        return routine;
    }

    // The spare lists hold the routines of a pass that is running now; those must stop too.
    internal void StopByName(Behaviour owner, string name)
    {
        Stop(_step, owner, name);
        Stop(_frame, owner, name);
        Stop(_stepSpare, owner, name);
        Stop(_frameSpare, owner, name);
    }

    internal void StopAll(Behaviour owner)
    {
        Stop(_step, owner, null);
        Stop(_frame, owner, null);
        Stop(_stepSpare, owner, null);
        Stop(_frameSpare, owner, null);
    }

    /// <summary>Stops every routine whose owner sits on the given entity.</summary>
    internal void StopAllOn(Entity entity)
    {
        StopOn(_step, entity);
        StopOn(_frame, entity);
        StopOn(_stepSpare, entity);
        StopOn(_frameSpare, entity);
    }

    internal void RunStepRoutines()
    {
        (_step, _stepSpare) = (_stepSpare, _step);
        // Routines that yield another step wait go into the other list, so each resumes once per
        // step and the list being enumerated stays unmodified.
        foreach (var r in _stepSpare)
        {
            if (r.IsRunning) Advance(r);
        }
        _stepSpare.Clear();
    }

    internal void RunFrameRoutines()
    {
        (_frame, _frameSpare) = (_frameSpare, _frame);
        var now = _clock.Time;
        var frame = _clock.FrameCount;
        foreach (var r in _frameSpare)
        {
            if (!r.IsRunning) continue;
            // The small tolerance absorbs rounding in game time: a ResumeAt of 2.0 is already due
            // at 1.9999995. Other waits compare frame counts, so a routine that yielded in frame 7
            // is not due until the count reaches 8, even if this pass comes later in frame 7.
            var due = r.Waiting.Kind == WaitKind.Seconds ? now + 1e-6 >= r.ResumeAt : frame > r.YieldFrame;
            if (due) Advance(r);
            else _frame.Add(r);
        }
        _frameSpare.Clear();
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception ex)
        {
            // One broken routine must not take the frame down with it.
            _log($"Routine '{r.Name ?? "?"}' of '{r.Owner.Entity.Name}' failed: {ex}");
            r.Stop();
            return;
        }
        // The body may have stopped its own routine during MoveNext; without the second test it
        // would be filed again.
        if (!more || !r.IsRunning)
        {
            r.Stop();
            return;
        }
        var wait = r.Body.Current;
        r.Waiting = wait;
        r.YieldFrame = _clock.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.PhysicsStep:
                _step.Add(r);
                break;
            case WaitKind.Seconds:
                r.ResumeAt = _clock.Time + wait.Seconds;
                _frame.Add(r);
                break;
            default:
                _frame.Add(r);
                break;
        }
    }

    private static void Stop(List<Routine> list, Behaviour owner, string? name)
    {
        foreach (var r in list)
        {
            // A null name matches whatever routines the owner has.
            if (r.Owner == owner && (name == null || r.Name == name)) r.Stop();
        }
    }

    private static void StopOn(List<Routine> list, Entity entity)
    {
        foreach (var r in list)
        {
            if (r.Owner.Entity == entity) r.Stop();
        }
    }
}
