/*
 * Checks the entity tree: poses through parents, reparenting, layer limits, behaviour lookup and
 * spawning from templates. Most of the trees here are built without a stage, since poses and
 * lookups work on the bare tree; the template test needs one to spawn into.
 */
using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

public class EntityTests
{
    /// <summary>
    /// Compares by distance, because rotation and scaling in floats seldom land on exact values.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_goes_through_the_parent_chain()
    {
        var parent = new Entity("p") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = 90, LocalScale = new Vector3(2, 2, 1) };
        var child = parent.AddChild(new Entity("c") { LocalPosition = new Vector3(1, 0, 0), LocalRotation = 10 });

        // The child's (1, 0, 0) is doubled by the parent's scale to (2, 0, 0), turned 90 degrees
        // to (0, 2, 0), then shifted by 10 along x.
        Near(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(100, child.Rotation, 3);

        // Setting the world position has to go back through the parent's shift, turn and scale to
        // find the local one.
        child.Position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 0, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_either_world_or_local_pose(bool keepWorld)
    {
        var a = new Entity("a") { LocalPosition = new Vector3(5, 5, 0) };
        var b = new Entity("b") { LocalPosition = new Vector3(-3, 1, 0), LocalRotation = 45 };
        var c = a.AddChild(new Entity("c") { LocalPosition = new Vector3(1, 0, 0) });
        var worldBefore = c.Position;

        // The child stands at (6, 5, 0) in the world. Keeping the world pose rewrites its local
        // one under the turned parent, while the other case leaves (1, 0, 0) local and lets it
        // jump.
        c.SetParent(b, keepWorld);

        Assert.Same(b, c.Parent);
        Assert.Equal(0, a.ChildCount);
        if (keepWorld) Near(worldBefore, c.Position);
        else Near(new Vector3(1, 0, 0), c.LocalPosition);
    }

    [Fact]
    public void A_cycle_in_the_tree_is_refused()
    {
        var a = new Entity("a");
        var b = a.AddChild(new Entity("b"));
        // b already hangs under a, so this move would close a loop and the parent chain would have
        // no end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layers_outside_0_to_31_are_refused(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Entity("x").Layer = layer);
    }

    [Fact]
    public void Behaviour_lookup_on_the_entity_and_deeper()
    {
        var root = new Entity("r");
        var child = root.AddChild(new Entity("c"));
        var deep = child.AddChild(new Entity("d"));
        var mark = deep.Add<Mark>();
        var hidden = child.AddChild(new Entity("h"));
        hidden.Add<Mark>();
        // The second mark sits on an inactive entity, so the plain search skips it and
        // includeInactive brings the count to two.
        hidden.SetActive(false);

        Assert.Null(root.Get<Mark>());
        Assert.Same(mark, root.GetInChildren<Mark>());
        Assert.Single(root.GetAllInChildren<Mark>());
        Assert.Equal(2, root.GetAllInChildren<Mark>(includeInactive: true).Count);
        Assert.Equal(2, child.ChildCount);
    }

    [Fact]
    public void Template_spawns_with_its_position_as_world_or_relative_to_the_parent()
    {
        var stage = new Stage();
        var mount = stage.AddRoot(new Entity("mount") { LocalPosition = new Vector3(100, 10, 0) });
        var template = new EntityTemplate("holder", new Vector3(2, 1, 0), () =>
        {
            var e = new Entity("holder");
            e.Add<Mark>();
            return e;
        });

        var world = template.Spawn(stage, mount, positionIsWorld: true);
        var local = template.Spawn(stage, mount, positionIsWorld: false);

        Near(new Vector3(2, 1, 0), world.Position);
        // The same (2, 1, 0) is now an offset from the mount at (100, 10, 0).
        Near(new Vector3(102, 11, 0), local.Position);
        Assert.NotSame(world, local);
        Assert.True(world.Get<Mark>()!.IsActive);
        Assert.Same(mount, world.Parent);
    }

    private sealed class Mark : Behaviour { }
}
