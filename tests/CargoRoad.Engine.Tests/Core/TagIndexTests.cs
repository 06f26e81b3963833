/*
 * Each scenario in Steps gets a fresh Forest and applies its changes one by one. Check then
 * compares FindWithTag and FindAllWithTag with Walk, a separate search that uses only the roots,
 * children and flags of the entities. Two more tests cover the lookup that keeps its last result
 * in a ref variable, and that a lookup does not allocate.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>
/// The tag index against a plain walk of the tree: after every change of a scenario, both agree on the first
/// holder and on the whole list, for every tag in play.
/// </summary>
public class TagIndexTests
{
    /// <summary>
    /// Tags without a holder are compared too: "C" has none until a scenario gives it to r1, and
    /// "missing" never gets one.
    /// </summary>
    private static readonly string[] Tags = ["A", "B", "", "C", "missing"];

    /// <summary>
    /// Scene 0 builds r1(A) { c11(B) { g111(A) }, c12 }, r2 { c21(A), c22(B) { g221(A) } }, r3(B); scene 1 builds
    /// s1(B) { s11(A) }, s2(A).
    /// </summary>
    private sealed class Forest
    {
        public Forest()
        {
            Stage.Scenes.Register(0, "Forest", s =>
            {
                var r1 = s.AddRoot(Node("r1", "A"));
                var c11 = r1.AddChild(Node("c11", "B"));
                c11.AddChild(Node("g111", "A"));
                r1.AddChild(Node("c12"));
                var r2 = s.AddRoot(Node("r2"));
                r2.AddChild(Node("c21", "A"));
                r2.AddChild(Node("c22", "B")).AddChild(Node("g221", "A"));
                s.AddRoot(Node("r3", "B"));
            });
            Stage.Scenes.Register(1, "Other", s =>
            {
                s.AddRoot(Node("s1", "B")).AddChild(Node("s11", "A"));
                s.AddRoot(Node("s2", "A"));
            });
            Stage.LoadSceneNow(0);
        }

        public Stage Stage { get; } = new();

        /// <summary>
        /// Finds the entity by name at each step and throws if there is none, so a wrong name stops
        /// the scenario and does not pass as a change without effect. Some steps reach c11 or c21
        /// below an inactive root, so FindByName has to see inactive entities.
        /// </summary>
        public Entity this[string name] => Stage.FindByName(name) ?? throw new ArgumentException(name);

        private static Entity Node(string name, string tag = "") => new(name, tag);
    }

    /// <summary>
    /// Has to be a computed property: static initialisers run in textual order, so an initialiser
    /// here would find Steps, declared below, still null.
    /// </summary>
    public static TheoryData<string> Scenarios => [.. Steps.Keys];

    // Each scenario is a list of changes; the index is checked after each one.
    private static readonly Dictionary<string, Action<Forest>[]> Steps = new()
    {
        ["as built"] = [],
        ["moved under an earlier branch"] = [f => f["g221"].SetParent(f["c11"]), f => f["r1"].SetParent(f["r3"])],
        ["moved to be a root"] = [f => f["g111"].SetParent(null), f => f["c22"].SetParent(null, keepWorldPose: false)],
        ["moved under a later sibling"] = [f => f["c11"].SetParent(f["c12"]), f => f["c21"].SetParent(f["c22"])],
        ["tags changed"] =
        [
            f => f["c12"].Tag = "A", f => f["r1"].Tag = "C", f => f["r3"].Tag = "A", f => f["g221"].Tag = "",
            f => f["r1"].Tag = "A",
        ],
        ["deactivated"] =
        [
            f => f["r1"].SetActive(false), f => f["c11"].SetActive(false), f => f["r1"].SetActive(true),
            f => f["c22"].SetActive(false), f => f["c11"].SetActive(true),
        ],
        ["destroyed"] =
        [
            f => f["c11"].Destroy(), f => f.Stage.RunFrame(Clock.PhysicsStep), f => f["r2"].Destroy(),
            f => f.Stage.RunFrame(Clock.PhysicsStep),
        ],
        ["grown"] =
        [
            f => f["c12"].AddChild(new Entity("n1", "A")).AddChild(new Entity("n2", "B")),
            f => f["r1"].AddChild(new Entity("n3", "A")),
            f => f.Stage.AddRoot(new Entity("n4", "B")),
            f =>
            {
                // Built as a whole before it is attached, so n5 and n6 reach the index in a single
                // AddChild, not one at a time.
                var detached = new Entity("n5", "A");
                detached.AddChild(new Entity("n6", "B"));
                f["c21"].AddChild(detached);
            },
        ],
        ["persistent roots and scene loads"] =
        [
            f => f.Stage.MakePersistent(f["g221"]), f => f.Stage.MakePersistent(f["r3"]), f => f.Stage.LoadSceneNow(1),
            f => f.Stage.LoadScene(0), f => f.Stage.RunFrame(Clock.PhysicsStep),
        ],
        ["retagged while inactive, then moved and destroyed"] =
        [
            f => f["r2"].SetActive(false), f => f["c21"].Tag = "B", f => f["c21"].SetParent(f["r1"]),
            f => f["r2"].SetActive(true), f => f["c21"].Destroy(), f => f.Stage.RunFrame(Clock.PhysicsStep),
            f => f["c11"].Tag = "A",
        ],
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_index_agrees_with_a_walk_of_the_tree(string scenario)
    {
        var forest = new Forest();
        // Checked before any change, so "as built", which has no steps, still tests the loaded
        // forest. For tag A both sides should give r1, g111, c21, g221.
        Check(forest.Stage, "start");
        var steps = Steps[scenario];
        for (var i = 0; i < steps.Length; i++)
        {
            // In "deactivated", step 1 hides r1 and with it g111, which leaves c21 and g221 for
            // tag A. Step 3 brings back r1 but not g111, because c11 was switched off in step 2;
            // g111 returns only with step 5.
            steps[i](forest);
            Check(forest.Stage, $"after step {i + 1}");
        }
    }

    // Scene 0 has A held by r1, then g111; each row changes r1 and says who the kept lookup gives next.
    [Theory]
    [InlineData("nothing changed", "r1")]
    [InlineData("an earlier holder appeared", "r1")]
    [InlineData("destroyed", "c21")]
    [InlineData("waiting for destruction", "c21")]
    [InlineData("deactivated", "c21")]
    [InlineData("retagged", "g111")]
    public void A_kept_lookup_holds_its_entity_until_it_can_no_longer_be_found(string change, string expected)
    {
        var forest = new Forest();
        Entity? kept = null;
        // kept starts as null, so this call has to search, and it stores r1 for the calls below.
        Assert.Equal("r1", forest.Stage.FindWithTag("A", ref kept)?.Name);
        var r1 = forest["r1"];

        // Destroying or deactivating r1 also hides g111 below it, so the next holder is c21.
        // Retagging r1 leaves its subtree visible, so there the next holder is g111.
        switch (change)
        {
            case "an earlier holder appeared":
                // Under the last root, r1 now comes after c21.
                r1.SetParent(forest["r3"]);
                break;
            case "destroyed":
                r1.Destroy();
                forest.Stage.RunFrame(Clock.PhysicsStep);
                break;
            case "waiting for destruction":
                // No frame is run here, so r1 is still only queued for destruction, yet the lookup
                // must already pass it over.
                r1.Destroy();
                break;
            case "deactivated":
                r1.SetActive(false);
                break;
            case "retagged":
                r1.Tag = "B";
                break;
        }

        Assert.Equal(expected, forest.Stage.FindWithTag("A", ref kept)?.Name);
        // The first argument is read before the call, so this checks that the replacement was
        // stored in kept and is returned again.
        Assert.Same(kept, forest.Stage.FindWithTag("A", ref kept));
    }

    [Fact]
    public void A_lookup_allocates_nothing()
    {
        var forest = new Forest();
        forest["g221"].SetParent(forest["c11"]);
        // One lookup before measuring, so that work left over from the move and first-call costs
        // fall outside the counted span.
        forest.Stage.FindWithTag("A");

        // Counts this thread only, so tests running in parallel on other threads do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            forest.Stage.FindWithTag("A");
            forest.Stage.FindWithTag("missing");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Check(Stage stage, string when)
    {
        foreach (var tag in Tags)
        {
            var walked = Walk(stage, tag);
            Assert.True(walked.FirstOrDefault() == stage.FindWithTag(tag), $"first '{tag}' {when}: walk {Names([.. walked.Take(1)])}, index {stage.FindWithTag(tag)?.Name ?? "none"}");
            // SequenceEqual compares order as well as members, so an index with the right entities
            // in the wrong scene order fails here.
            Assert.True(walked.SequenceEqual(stage.FindAllWithTag(tag)), $"all '{tag}' {when}: walk {Names(walked)}, index {Names(stage.FindAllWithTag(tag))}");
        }
    }

    private static string Names(List<Entity> list) => string.Join(" ", list.Select(e => e.Name));

    /// <summary>Roots in order, depth-first; an inactive entity or one waiting for destruction hides its subtree.</summary>
    private static List<Entity> Walk(Stage stage, string tag)
    {
        var found = new List<Entity>();
        void Visit(Entity e)
        {
            // ActiveSelf is enough because the walk starts at the roots and stops at the first
            // inactive entity, so nothing below an inactive ancestor is reached.
            if (!e.ActiveSelf || e.DestroyQueued) return;
            if (e.Tag == tag) found.Add(e);
            foreach (var c in e.Children) Visit(c);
        }
        foreach (var root in stage.Roots) Visit(root);
        return found;
    }
}
