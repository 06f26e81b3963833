/*
 * Covers scene registration, switching between scenes and lookup by tag on a stage. The
 * constructor registers two scenes, Home and Depot, each with a Keeper, so a load brings the
 * surviving copy and a new one together. The behaviours write their hooks to the shared _log, and
 * the load test compares its exact order.
 */
using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

public class SceneTests
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];

    /// <summary>A persistent singleton: the first copy keeps itself, later copies destroy themselves on creation.</summary>
    private sealed class Keeper(List<string> log, string id) : Behaviour
    {
        public static Keeper? instance;

        protected internal override void OnCreate()
        {
            // A static reference outlives its entity, so IsAlive is asked and not just null: a
            // destroyed holder must not make a new copy give way.
            if (instance.IsAlive() && instance != this)
            {
                log.Add($"{id}.second-copy");
                // Without the return, this dying copy would go on to take over instance and make
                // itself persistent.
                Entity.Destroy();
                return;
            }
            instance = this;
            Stage.MakePersistent(Entity);
        }

        protected internal override void OnFirstFrame() => log.Add($"{id}.first");

        protected internal override void OnDestroyed() => log.Add($"{id}.destroy");
    }

    private sealed class Plain(List<string> log, string id) : Behaviour
    {
        public static Plain? instance;

        protected internal override void OnCreate() => instance = this;

        protected internal override void OnDestroyed() => log.Add($"{id}.destroy");
    }

    public SceneTests()
    {
        // Statics outlive the test object that xUnit makes for each test, so a Keeper left by an
        // earlier test could make k0 the second copy.
        Keeper.instance = null;
        Plain.instance = null;
        _stage.Scenes.Register(0, "Home", stage =>
        {
            var keeper = new Entity("keeper0");
            keeper.Add(new Keeper(_log, "k0"));
            // Has the same tag as Depot's own car, so two holders exist after the load and the
            // lookup shows which comes first.
            keeper.AddChild(new Entity("carried", "Car"));
            stage.AddRoot(keeper);
            stage.AddRoot(new Entity("plain0")).Add(new Plain(_log, "p0"));
        });
        _stage.Scenes.Register(1, "Depot", stage =>
        {
            stage.AddRoot(new Entity("keeper1")).Add(new Keeper(_log, "k1"));
            stage.AddRoot(new Entity("own car", "Car"));
        });
    }

    [Fact]
    public void Load_keeps_persistent_roots_and_drops_the_rest_and_second_copies()
    {
        _stage.LoadSceneNow(0);
        _stage.RunFrame(0.02f);
        var first = Keeper.instance!;
        var oldPlain = Plain.instance;

        _stage.LoadScene(1);
        // LoadScene only asks for the switch; the next RunFrame carries it out.
        Assert.Equal(0, _stage.ActiveSceneIndex);
        _stage.RunFrame(0.02f);
        Assert.Equal(1, _stage.ActiveSceneIndex);
        Assert.Equal("Depot", _stage.ActiveSceneName);
        _stage.RunFrame(0.02f);

        Assert.Same(first, Keeper.instance);
        Assert.True(first.IsAlive());
        Assert.True(first.Entity.FindChild("carried").IsAlive());
        // p0 goes before the new scene's k1 is created, and k1 gets its destroy hook but no first
        // frame.
        Assert.Equal(["k0.first", "p0.destroy", "k1.second-copy", "k1.destroy"], _log);
        // The old scene's instance still names the destroyed object; only the presence test tells.
        Assert.NotNull(oldPlain);
        Assert.Same(oldPlain, Plain.instance);
        Assert.False(Plain.instance.IsAlive());
        // The carried car comes first in scene order.
        Assert.Equal("carried", _stage.FindWithTag("Car")!.Name);
    }

    [Fact]
    public void Load_by_unknown_index_or_name_is_logged_and_ignored()
    {
        _stage.LoadSceneNow(0);
        _stage.LoadScene(9);
        _stage.LoadScene("Nowhere");
        _stage.RunFrame(0.02f);
        Assert.Equal(0, _stage.ActiveSceneIndex);
        // One line for index 9 and one for "Nowhere".
        Assert.Equal(2, ((CargoRoad.Engine.Logging.MemoryLog)_stage.Log).Lines.Count);
    }

    [Fact]
    public void Registering_a_scene_twice_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => _stage.Scenes.Register(0, "Again", _ => { }));
        // Index and name must each be unused: 5 is free, but "Home" belongs to scene 0.
        Assert.Throws<InvalidOperationException>(() => _stage.Scenes.Register(5, "Home", _ => { }));
    }

    [Fact]
    public void Find_with_tag_skips_inactive_entities()
    {
        var a = _stage.AddRoot(new Entity("a", "T"));
        _stage.AddRoot(new Entity("b", "T"));
        // a comes before b in scene order, so finding b proves that a was passed over.
        a.SetActive(false);
        Assert.Equal("b", _stage.FindWithTag("T")!.Name);
        Assert.Null(_stage.FindWithTag("None"));
    }
}
