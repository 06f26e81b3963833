/*
 * Checks when behaviours are created, activated, given their first frame, deactivated and
 * destroyed. Recorders write their hooks into one shared log, and the tests compare its order
 * after adding entities, switching them on and off, or running frames. Create and activate come at
 * once when an active entity joins the stage outside a scene build, the first-frame hook waits for
 * the next frame, and destruction waits for the frame's end.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>Where a hook or routine lands inside one frame follows <see cref="FramePhase"/>; FrameOrderTests pins the whole order.</summary>
public class LifecycleTests
{
    private readonly List<string> _log = [];
    private readonly Stage _stage = new();

    /// <summary>
    /// Gives the entity one Recorder per id, in the order of the ids; nothing is logged until it
    /// joins a stage.
    /// </summary>
    private Entity Node(string name, params string[] ids)
    {
        var e = new Entity(name);
        foreach (var id in ids) e.Add(new Recorder(_log, id));
        return e;
    }

    [Fact]
    public void Hooks_run_per_behaviour_in_add_order_and_depth_first()
    {
        var root = Node("root", "a", "b");
        var child = root.AddChild(Node("child", "c"));
        child.AddChild(Node("grand", "d"));
        root.AddChild(Node("second", "e"));

        _stage.AddRoot(root);

        // Create and activate come as a pair for each behaviour, so a is active before b is
        // created. The child's whole subtree comes before the second child.
        Assert.Equal(
            ["a.create", "a.activate", "b.create", "b.activate", "c.create", "c.activate",
             "d.create", "d.activate", "e.create", "e.activate"],
            _log);
    }

    [Fact]
    public void Scene_build_holds_hooks_until_every_object_exists()
    {
        Entity? seen = null;
        _stage.Scenes.Register(0, "Test", stage =>
        {
            // This entity joins the stage before the later one exists. Its create hook can find
            // the tag only because hooks are held until the builder is done.
            var first = Node("first", "a");
            ((Recorder)first.Behaviours[0]).OnCreateDo = () => seen = stage.FindWithTag("Later");
            stage.AddRoot(first);
            stage.AddRoot(new Entity("later", "Later"));
        });

        _stage.LoadSceneNow(0);

        Assert.NotNull(seen);
        Assert.Equal("later", seen!.Name);
    }

    [Fact]
    public void Creation_waits_for_first_activation_of_an_inactive_entity()
    {
        var e = Node("e", "a");
        e.SetActive(false);
        _stage.AddRoot(e);
        _stage.RunFrames(3, 0.02f);
        // Frames alone do not create an inactive entity's behaviours; switching it on does, inside
        // the SetActive call.
        Assert.Empty(_log);

        e.SetActive(true);
        Assert.Equal(["a.create", "a.activate"], _log);

        _stage.RunFrame(0.02f);
        Assert.Equal(["a.create", "a.activate", "a.first"], _log);
    }

    [Fact]
    public void First_frame_runs_once_at_the_start_of_the_next_frame_before_physics()
    {
        var e = Node("e");
        e.Add(new Recorder(_log, "a") { RecordSteps = true });
        _stage.AddRoot(e);

        _stage.RunFrame(0.02f);
        // Switching off and on between frames repeats deactivate and activate, but neither create
        // nor the first-frame hook.
        e.SetActive(false);
        e.SetActive(true);
        _stage.RunFrame(0.02f);

        Assert.Equal(
            ["a.create", "a.activate", "a.first", "a.step", "a.end", "a.deactivate", "a.activate", "a.step", "a.end"],
            _log);
    }

    [Fact]
    public void First_frame_is_skipped_while_inactive_and_given_on_return()
    {
        var e = Node("e", "a");
        _stage.AddRoot(e);
        // Switched off before any frame has run, so the first-frame hook is still owed when the
        // entity comes back.
        e.SetActive(false);
        _stage.RunFrame(0.02f);
        Assert.DoesNotContain("a.first", _log);

        e.SetActive(true);
        _stage.RunFrame(0.02f);
        Assert.Single(_log, "a.first");
    }

    [Fact]
    public void Parent_flag_drives_activation_of_the_subtree()
    {
        var parent = Node("p", "p");
        var child = parent.AddChild(Node("c", "c"));
        _stage.AddRoot(parent);
        _log.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        // The child is already inactive through its parent, so clearing its own flag logs nothing.
        // It does keep the child off when the parent returns, which is why only p.activate
        // follows.
        child.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["p.deactivate", "c.deactivate", "p.activate"], _log);

        child.SetActive(true);
        Assert.Equal("c.activate", _log[^1]);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_reaches_descendants()
    {
        var parent = Node("p", "p");
        parent.AddChild(Node("c", "c"));
        var destroyer = new Entity("d");
        // Asks for the destruction in the middle of a step, after the first-frame hooks of that
        // frame.
        destroyer.Add(new Action0(() => parent.Destroy()));
        _stage.AddRoot(parent);
        _stage.AddRoot(destroyer);
        _log.Clear();

        _stage.RunFrame(0.02f);

        // The whole subtree is deactivated before any of it is destroyed, parent before child in
        // both rounds.
        Assert.Equal(["p.first", "c.first", "p.deactivate", "c.deactivate", "p.destroy", "c.destroy"], _log);
        Assert.False(parent.IsAlive());
        // The dead parent still lists its child, so the child can be checked through it.
        Assert.False(parent.Children[0].IsAlive());
        Assert.DoesNotContain(parent, _stage.Roots);
    }

    [Fact]
    public void An_entity_spawned_and_destroyed_in_one_frame_never_gets_its_first_frame()
    {
        var spawner = new Entity("spawner");
        var done = false;
        spawner.Add(new Action0(() =>
        {
            // The action runs in every step, so without this guard the second frame would spawn
            // another entity.
            if (done) return;
            done = true;
            var e = _stage.AddRoot(Node("e", "a"));
            e.Destroy();
            // Destroy only marks the entity; it counts as alive until the deferred work of the
            // frame.
            Assert.True(e.IsAlive());
        }));
        _stage.AddRoot(spawner);

        _stage.RunFrames(2, 0.02f);

        // The spawn comes after this frame's first-frame phase and the entity is gone before the
        // next, so a.first is absent.
        Assert.Equal(["a.create", "a.activate", "a.deactivate", "a.destroy"], _log);
    }

    [Fact]
    public void A_behaviour_added_to_a_live_entity_is_created_and_activated_at_once()
    {
        var e = _stage.AddRoot(new Entity("e"));
        e.Add(new Recorder(_log, "late"));
        Assert.Equal(["late.create", "late.activate"], _log);
    }

    [Fact]
    public void Destroying_one_behaviour_leaves_the_entity()
    {
        var e = Node("e", "a", "b");
        _stage.AddRoot(e);
        var a = e.Behaviours[0];
        a.Destroy();
        _stage.RunFrame(0.02f);

        Assert.False(a.IsAlive());
        Assert.True(e.IsAlive());
        Assert.Single(e.Behaviours);
        Assert.Contains("a.destroy", _log);
        Assert.DoesNotContain("b.destroy", _log);
    }

    [Fact]
    public void Pause_change_reaches_active_behaviours_only()
    {
        var on = Node("on", "on");
        var off = Node("off", "off");
        _stage.AddRoot(on);
        _stage.AddRoot(off);
        off.SetActive(false);
        // Drops the deactivate entry of the second entity, leaving the pause entries alone to
        // compare.
        _log.Clear();

        _stage.SetPaused(true);
        _stage.SetPaused(false);

        Assert.Equal(["on.pause:True", "on.pause:False"], _log);
    }

    [Fact]
    public void Presence_test_is_false_for_null_and_destroyed()
    {
        Entity? none = null;
        Behaviour? noBehaviour = null;
        var e = Node("e", "a");
        _stage.AddRoot(e);
        var b = e.Behaviours[0];

        // Callable on null because IsAlive is an extension method, so callers need no null check
        // of their own.
        Assert.False(none.IsAlive());
        Assert.False(noBehaviour.IsAlive());
        Assert.True(b.IsAlive());

        e.Destroy();
        // A zero-length frame still carries out deferred destruction, and the behaviour dies with
        // its entity.
        _stage.RunFrame(0);
        Assert.False(b.IsAlive());
    }

    /// <summary>
    /// Runs the given action in each physics step, so an action meant to happen once must guard
    /// itself.
    /// </summary>
    private sealed class Action0(Action act) : Behaviour
    {
        protected internal override void OnPhysicsStep() => act();
    }
}
