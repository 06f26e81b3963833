/*
 * Most tests give an entity a Hook whose delegate moves, destroys or revives something in the
 * middle of a walk, and then look at who still runs. Counter shows life by its physics steps, one
 * for each 0.02 s frame, and Recorder writes the hooks it receives to _log. The remaining tests
 * cover entities and behaviours that are not live yet, and refused changes.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>Hooks that change the tree while the stage is walking it.</summary>
public class TreeChangeInHookTests
{
    private readonly List<string> _log = [];
    private readonly Stage _stage = new();

    [Fact]
    public void A_child_that_moves_away_on_activation_does_not_hide_its_next_sibling()
    {
        var elsewhere = _stage.AddRoot(new Entity("elsewhere"));
        var parent = new Entity("parent");
        var mover = parent.AddChild(new Entity("mover"));
        // The move takes mover out of the child list while the children are being activated.
        // sibling then slides from place 1 to place 0, and a walk that simply went on to place 1
        // would miss it.
        mover.Add(new Hook { Activate = b => b.Entity.SetParent(elsewhere) });
        var sibling = parent.AddChild(new Entity("sibling"));
        sibling.Add(new Recorder(_log, "s"));

        _stage.AddRoot(parent);

        Assert.Equal(["s.create", "s.activate"], _log);
        Assert.Same(elsewhere, mover.Parent);
    }

    /// <summary>
    /// The first two act from the deactivation hook, the last from the destroy hook.
    /// </summary>
    public enum Revival { ToggleOwnEntity, AddBehaviourToOwnEntity, AddChildToDyingChild }

    [Theory]
    [InlineData(Revival.ToggleOwnEntity)]
    [InlineData(Revival.AddBehaviourToOwnEntity)]
    [InlineData(Revival.AddChildToDyingChild)]
    public void Nothing_comes_back_to_life_from_the_hooks_of_its_own_destruction(Revival how)
    {
        // Attached only by the hooks that add something. With ToggleOwnEntity it stays loose, and
        // the test rests on the other Counter.
        var steps = new Counter();
        var e = new Entity("dying");
        e.Add(new Counter());
        e.AddChild(new Entity("inner"));
        e.Add(new Hook
        {
            Deactivate = b =>
            {
                switch (how)
                {
                    case Revival.ToggleOwnEntity:
                        // Switched off first so that switching on is a real change, which would
                        // activate the behaviours again if the entity were not dying.
                        b.Entity.SetActive(false);
                        b.Entity.SetActive(true);
                        break;
                    case Revival.AddBehaviourToOwnEntity:
                        b.Entity.Add(steps);
                        break;
                }
            },
            Destroyed = b =>
            {
                // The new child hangs below inner, which is itself about to go with its parent.
                if (how == Revival.AddChildToDyingChild) b.Entity.Children[0].AddChild(new Entity("late")).Add(steps);
            },
        });
        _stage.AddRoot(e);
        var counter = e.Get<Counter>()!;
        e.Destroy();
        _stage.RunFrame(0.02f);
        // Taken after the frame that carries out the destruction, since that frame may still have
        // counted a step.
        var before = counter.Steps;

        _stage.RunFrames(3, 0.02f);

        Assert.Equal(before, counter.Steps);
        Assert.False(counter.IsActive);
        Assert.Equal(0, steps.Steps);
        Assert.False(steps.IsActive);
    }

    /// <summary>
    /// Both hooks run once the destruction of parent has begun but before item itself has been
    /// destroyed.
    /// </summary>
    public enum Rescue { ByParentDestroyHook, BySiblingDeactivationHook }

    [Theory]
    [InlineData(Rescue.ByParentDestroyHook)]
    [InlineData(Rescue.BySiblingDeactivationHook)]
    public void A_child_moved_out_of_a_dying_parent_by_a_hook_lives_on_where_it_went(Rescue how)
    {
        var keeper = _stage.AddRoot(new Entity("keeper"));
        var parent = new Entity("parent");
        var sibling = parent.AddChild(new Entity("sibling"));
        var item = parent.AddChild(new Entity("item"));
        var counter = item.Add(new Counter());
        if (how == Rescue.ByParentDestroyHook) parent.Add(new Hook { Destroyed = _ => item.SetParent(keeper) });
        else sibling.Add(new Hook { Deactivate = _ => item.SetParent(keeper) });
        _stage.AddRoot(parent);

        parent.Destroy();
        _stage.RunFrame(0.02f);
        var before = counter.Steps;
        _stage.RunFrames(2, 0.02f);

        Assert.True(item.IsAlive());
        Assert.Same(keeper, item.Parent);
        // Being alive is not enough: item may already have been deactivated with its old parent,
        // and must be active again under keeper.
        Assert.True(counter.IsActive);
        Assert.Equal(before + 2, counter.Steps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_an_earlier_first_frame_destroys_gets_no_first_frame_of_its_own(bool onlyTheBehaviour)
    {
        var victim = new Entity("victim");
        var inner = victim.AddChild(new Entity("inner"));
        var recorder = inner.Add(new Recorder(_log, "v"));
        var killer = new Entity("killer");
        killer.Add(new Hook
        {
            FirstFrame = _ =>
            {
                if (onlyTheBehaviour) recorder.Destroy();
                else victim.Destroy();
            },
        });
        // killer is added before victim so that its first frame comes first, while the victim's is
        // still due.
        _stage.AddRoot(killer);
        _stage.AddRoot(victim);

        // The second frame would show a first frame that was merely put off.
        _stage.RunFrames(2, 0.02f);

        // The victim had been activated, so it gets its deactivate and destroy hooks as usual;
        // only the first frame is missing, in both cases.
        Assert.Equal(["v.create", "v.activate", "v.deactivate", "v.destroy"], _log);
    }

    public enum ParentKind { Detached, Destroyed }

    [Theory]
    [InlineData(ParentKind.Detached)]
    [InlineData(ParentKind.Destroyed)]
    public void A_live_entity_cannot_move_under_a_parent_that_is_not_live(ParentKind kind)
    {
        var live = _stage.AddRoot(new Entity("live"));
        var counter = live.Add(new Counter());
        var parent = new Entity("parent");
        if (kind == ParentKind.Destroyed)
        {
            _stage.AddRoot(parent);
            parent.Destroy();
            // A frame of zero length carries out the queued destruction without a physics step, so
            // the count below is exactly 1.
            _stage.RunFrame(0);
        }

        // The refusal must come before anything is changed: live remains a root, parent gains no
        // child and the next step still reaches live.
        Assert.Throws<InvalidOperationException>(() => live.SetParent(parent));

        Assert.Null(live.Parent);
        Assert.Contains(live, _stage.Roots);
        Assert.Empty(parent.Children);
        _stage.RunFrame(0.02f);
        Assert.Equal(1, counter.Steps);
    }

    [Fact]
    public void A_detached_tree_can_still_be_built_and_then_added()
    {
        var parent = new Entity("parent");
        var child = new Entity("child");
        child.Add(new Recorder(_log, "c"));
        // Allowed because neither entity is live; the child's hooks wait until AddRoot brings in
        // the whole tree.
        child.SetParent(parent);
        _stage.AddRoot(parent);
        Assert.Equal(["c.create", "c.activate"], _log);
    }

    [Fact]
    public void A_detached_child_destroyed_before_going_live_leaves_its_parent()
    {
        var parent = new Entity("parent");
        var child = parent.AddChild(new Entity("child"));
        child.Add(new Recorder(_log, "c"));

        // Takes effect without a frame. The child was never live, so its Recorder gets no hooks at
        // all, not even the destroy hook.
        child.Destroy();
        _stage.AddRoot(parent);

        Assert.Equal(0, parent.ChildCount);
        Assert.False(child.IsAlive());
        Assert.Empty(_log);
    }

    [Fact]
    public void The_same_behaviour_cannot_be_added_twice()
    {
        var e = _stage.AddRoot(new Entity("e"));
        var r = e.Add(new Recorder(_log, "r"));
        Assert.Throws<InvalidOperationException>(() => e.Add(r));
        Assert.Single(e.Behaviours);
    }

    [Fact]
    public void Presence_test_of_a_behaviour_not_yet_attached_does_not_throw()
    {
        var loose = new Counter();
        // There is no entity to ask yet, and a behaviour in this state counts as alive.
        Assert.True(loose.IsAlive());
    }

    private sealed class Counter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// Runs the delegate set for each hook and does nothing for those left null. The delegate
    /// receives the behaviour itself, through which it can reach the entity.
    /// </summary>
    private sealed class Hook : Behaviour
    {
        public Action<Behaviour>? Activate { get; init; }
        public Action<Behaviour>? Deactivate { get; init; }
        public Action<Behaviour>? Destroyed { get; init; }
        public Action<Behaviour>? FirstFrame { get; init; }

        protected internal override void OnActivate() => Activate?.Invoke(this);
        protected internal override void OnDeactivate() => Deactivate?.Invoke(this);
        protected internal override void OnDestroyed() => Destroyed?.Invoke(this);
        protected internal override void OnFirstFrame() => FirstFrame?.Invoke(this);
    }
}
