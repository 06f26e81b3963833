/*
 * Checks when routines start, resume and end for each kind of wait. The constructor puts one
 * active Host on the stage, and most tests start the Ticks iterator on it, then run frames. Each
 * log entry carries the step and frame counts, so the text shows exactly where in the run a
 * routine resumed.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>Where a hook or routine lands inside one frame follows <see cref="FramePhase"/>; FrameOrderTests pins the whole order.</summary>
public class RoutineTests
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];
    private readonly Host _host;

    public RoutineTests()
    {
        var e = new Entity("host");
        _host = e.Add(new Host(_log));
        _stage.AddRoot(e);
    }

    private IEnumerator<Wait> Ticks(string id, Wait wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Reads as id, turn, step count and frame count: r1@2/1 is the second turn, after two
            // steps, in the first frame.
            _log.Add($"{id}{i}@{_stage.Clock.StepCount}/{_stage.Clock.FrameCount}");
            yield return wait;
        }
        _log.Add($"{id}.done");
    }

    [Fact]
    public void First_run_happens_inside_the_start_call()
    {
        _host.StartRoutine(Ticks("r", Wait.NextFrame, 1));
        Assert.Equal(["r0@0/0"], _log);
    }

    [Fact]
    public void Physics_step_waits_resume_after_each_step()
    {
        _host.StartRoutine(Ticks("r", Wait.PhysicsStep, 3));
        // One frame of 0.04 s runs two steps.
        _stage.RunFrame(0.04f);
        _stage.RunFrame(0.02f);
        // Both steps of the first frame resume the routine, hence 1/1 and 2/1. The third wait ends
        // in the second frame and logs only the done line.
        Assert.Equal(["r0@0/0", "r1@1/1", "r2@2/1", "r.done"], _log);
    }

    [Fact]
    public void Physics_step_routine_sees_the_step_hooks_of_that_step_first()
    {
        _host.StartRoutine(Ticks("r", Wait.PhysicsStep, 2));
        _host.LogSteps = true;
        _stage.RunFrame(0.02f);
        // The routine's first entry comes from the start call; within the step, the hook's entry
        // stands before the resumed one.
        Assert.Equal(["r0@0/0", "step@1", "r1@1/1"], _log);
    }

    [Theory]
    [InlineData(0.5, 0.1f, 5)]
    [InlineData(1.0, 0.02f, 50)]
    [InlineData(0.3, 0.25f, 2)]
    public void Seconds_waits_resume_on_the_first_frame_at_or_past_the_time(double seconds, float frame, int framesToResume)
    {
        _host.StartRoutine(Ticks("r", Wait.ForSeconds(seconds), 1));
        // Stops one frame short, to show that the wait does not end early.
        _stage.RunFrames(framesToResume - 1, frame);
        Assert.DoesNotContain("r.done", _log);
        _stage.RunFrame(frame);
        Assert.Contains("r.done", _log);
    }

    [Fact]
    public void Next_frame_waits_one_frame_whatever_its_length()
    {
        _host.StartRoutine(Ticks("r", Wait.NextFrame, 2));
        _stage.RunFrame(0.001f);
        _stage.RunFrame(0.001f);
        // Frames of 0.001 s are too short for a step, so the step count stays at zero while the
        // frame count moves on.
        Assert.Equal(["r0@0/0", "r1@0/1", "r.done"], _log);
    }

    [Fact]
    public void Stop_by_name_handle_and_all()
    {
        var a = _host.StartRoutine(Ticks("a", Wait.PhysicsStep, 10), "a");
        _host.StartRoutine(Ticks("b", Wait.PhysicsStep, 10), "b");
        _host.StartRoutine(Ticks("c", Wait.PhysicsStep, 10), "c");

        _host.StopRoutine("b");
        _stage.RunFrame(0.02f);
        Assert.Contains("a1@1/1", _log);
        Assert.DoesNotContain("b1@1/1", _log);

        _host.StopRoutine(a);
        Assert.False(a.IsRunning);
        // Only c is left by now, since b was stopped by name and a by its handle.
        _host.StopAllRoutines();
        _log.Clear();
        _stage.RunFrames(3, 0.02f);
        Assert.Empty(_log);
    }

    [Fact]
    public void Routines_end_when_the_entity_is_deactivated_or_destroyed()
    {
        var r1 = _host.StartRoutine(Ticks("r", Wait.PhysicsStep, 100));
        _host.Entity.SetActive(false);
        Assert.False(r1.IsRunning);

        _host.Entity.SetActive(true);
        var r2 = _host.StartRoutine(Ticks("s", Wait.ForSeconds(1), 100));
        _host.Entity.Destroy();
        // Destruction is deferred, so the routine ends when this frame does its deferred work.
        _stage.RunFrame(0.02f);
        Assert.False(r2.IsRunning);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_behaviour()
    {
        _host.Entity.SetActive(false);
        // The call still returns a handle, but not a running one, and the body is not entered even
        // for its first turn.
        var r = _host.StartRoutine(Ticks("r", Wait.PhysicsStep, 3));
        Assert.False(r.IsRunning);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_failing_routine_is_stopped_and_logged_without_breaking_the_frame()
    {
        static IEnumerator<Wait> Boom()
        {
            // Yields first so that the exception comes while the frame resumes the routine, not
            // inside StartRoutine.
            yield return Wait.PhysicsStep;
            throw new InvalidOperationException("boom");
        }
        var r = _host.StartRoutine(Boom(), "boom");
        _stage.RunFrame(0.02f);
        Assert.False(r.IsRunning);
        Assert.Contains(((CargoRoad.Engine.Logging.MemoryLog)_stage.Log).Lines, l => l.Contains("boom"));
    }

    private sealed class Host(List<string> log) : Behaviour
    {
        public bool LogSteps { get; set; }

        /// <summary>
        /// The count already includes the step in progress, so the first step logs step@1.
        /// </summary>
        protected internal override void OnPhysicsStep()
        {
            if (LogSteps) log.Add($"step@{Stage.Clock.StepCount}");
        }
    }
}
