/*
 * Builds one frame in which nearly every phase has a hook waiting, then compares the journal with
 * a list worked out from the FramePhase values. Behaviours, routines and the button write into the
 * same journal as the stage's PhaseObserver, so each hook's entry must follow the name of its
 * phase. Expected builds the matching list, repeating the step phases once per step. The setup
 * order matters: warm-up frames first, then the one-time work, then clearing the journal.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>
/// One frame with every kind of hook waiting, checked against <see cref="FramePhase"/>: the phases come in that
/// order (the step phases once per step), and each hook runs inside its own phase.
/// </summary>
public class FrameOrderTests
{
    private readonly List<string> _journal = [];

    /// <summary>Sits on a trigger area with a box resting in it; routines are started from outside.</summary>
    private sealed class Watcher(List<string> journal) : Behaviour
    {
        protected internal override void OnPhysicsStep() => journal.Add("step hook");
        protected internal override void OnTriggerStay(Entity other) => journal.Add("trigger stay");
        protected internal override void OnFrameEnd() => journal.Add("frame end hook");

        public IEnumerator<Wait> EveryStep()
        {
            while (true)
            {
                // Yields before the first entry, because StartRoutine runs the body up to its
                // first yield at once.
                yield return Wait.PhysicsStep;
                journal.Add("step routine");
            }
        }

        public IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                journal.Add("frame routine");
            }
        }
    }

    private sealed class Newcomer(List<string> journal) : Behaviour
    {
        protected internal override void OnFirstFrame() => journal.Add("first frame");
    }

    private sealed class Doomed(List<string> journal) : Behaviour
    {
        protected internal override void OnDestroyed() => journal.Add("destroyed");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order_with_each_hook_inside_its_phase()
    {
        var stage = new Stage();
        var area = new Entity("area");
        area.Add(new BoxCollider { Size = new Vector2(4, 2), IsTrigger = true });
        var watcher = area.Add(new Watcher(_journal));
        stage.AddRoot(area);
        var box = new Entity("box");
        box.Add(new RigidBody { GravityScale = 0 });
        box.Add(new BoxCollider { Size = new Vector2(1, 1) });
        stage.AddRoot(box);
        var canvas = new Entity("canvas");
        canvas.Add<UiCanvas>();
        var button = canvas.AddChild(new Entity("button")).Add<UiButton>();
        button.PointerDown += () => _journal.Add("pointer down");
        stage.AddRoot(canvas);
        // Lets the box and the area begin to overlap and uses up the first-frame hooks of the
        // entities added so far.
        stage.RunFrames(2, Clock.PhysicsStep);

        watcher.StartRoutine(watcher.EveryStep());
        watcher.StartRoutine(watcher.EveryFrame());
        // Added after the warm-up, so its first-frame hook is still due in the measured frame.
        stage.AddRoot(new Entity("newcomer")).Add(new Newcomer(_journal));
        // Add returns the behaviour, so Destroy marks the behaviour and not its entity;
        // OnDestroyed then waits for the deferred phase.
        stage.AddRoot(new Entity("doomed")).Add(new Doomed(_journal)).Destroy();
        stage.Ui.PressControl(button);
        // Drops the warm-up entries. The observer is set only afterwards, so the journal opens
        // with the first phase of the measured frame.
        _journal.Clear();
        stage.PhaseObserver = phase => _journal.Add(phase.ToString());

        stage.RunFrame(2 * Clock.PhysicsStep);

        Assert.Equal(Expected(steps: 2), _journal);
    }

    private static List<string> Expected(int steps)
    {
        // What each phase holds in the frame above; the world step itself calls no hook.
        var heard = new Dictionary<FramePhase, string[]>
        {
            [FramePhase.FirstFrame] = ["first frame"],
            [FramePhase.Input] = ["pointer down"],
            [FramePhase.StepHooks] = ["step hook"],
            [FramePhase.WorldStep] = [],
            [FramePhase.Triggers] = ["trigger stay"],
            [FramePhase.StepRoutines] = ["step routine"],
            [FramePhase.FrameRoutines] = ["frame routine"],
            [FramePhase.FrameEndHooks] = ["frame end hook"],
            [FramePhase.Deferred] = ["destroyed"],
            [FramePhase.Save] = [],
        };
        var phases = Enum.GetValues<FramePhase>();
        // Fails when FramePhase has a value with no entry here, so a new phase has to be described
        // in this table.
        Assert.Equal(phases.Order(), heard.Keys.Order());
        // The range comparisons rely on the numeric order of the enum: the four step phases must
        // stay next to each other.
        var stepPhases = phases.Where(p => p is >= FramePhase.StepHooks and <= FramePhase.StepRoutines).ToArray();
        var expected = new List<string>();
        void Add(FramePhase phase)
        {
            expected.Add(phase.ToString());
            expected.AddRange(heard[phase]);
        }
        foreach (var phase in phases.Where(p => p < FramePhase.StepHooks)) Add(phase);
        // With two steps the block from StepHooks to StepRoutines appears twice in a row, not each
        // phase twice.
        for (var i = 0; i < steps; i++)
        {
            foreach (var phase in stepPhases) Add(phase);
        }
        foreach (var phase in phases.Where(p => p > FramePhase.StepRoutines)) Add(phase);
        return expected;
    }
}
