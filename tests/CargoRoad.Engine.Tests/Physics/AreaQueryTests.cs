/*
 * Exercises the physics world's box query and collider bounds in small scenes with gravity off, so
 * bodies stay where each test puts them.
 */
using System.Numerics;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

/// <summary>What lies in a box of the world, and where a collider's shapes are now, a teleport since the last step included.</summary>
public class AreaQueryTests
{
    [Fact]
    public void A_box_query_finds_each_solid_collider_it_touches_once_and_no_trigger()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var inside = s.Box("inside", 1, 1);
        var wall = s.Block("wall", 3, 1, 1, 4);
        s.Area("area", 1, 1, 2, 2);
        s.Box("far", 10, 1);
        s.Run(1);
        var found = new List<Collider>();

        // The wall is centred at x = 3 and 1 wide, so it starts at 2.5 and a box reaching 2.6 just
        // touches it.
        s.World.QueryBox(new Vector2(0, 0), new Vector2(2.6f, 2), found);
        // The same list is passed again: the result must still hold two entries, not four.
        s.World.QueryBox(new Vector2(0, 0), new Vector2(2.6f, 2), found);

        Assert.Equal([inside, wall], found.Select(c => c.Entity).OrderBy(e => e.Name));
    }

    [Fact]
    public void Bounds_follow_a_body_moved_since_the_last_step()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var box = s.Box("box", 0, 0, size: 2);
        s.Run(1);
        var collider = box.Get<Collider>()!;

        box.Position = new Vector3(10, 5, 0);

        // No step runs after the move. A size of 2 around (10, 5) gives 9 to 11 and 4 to 6.
        Assert.True(s.World.BoundsOf(collider, out var min, out var max));
        // Polygons carry a skin of a hundredth.
        Assert.Equal(new Vector2(9, 4), min, new Vector2Comparer(0.02f));
        Assert.Equal(new Vector2(11, 6), max, new Vector2Comparer(0.02f));
        collider.Enabled = false;
        Assert.False(s.World.BoundsOf(collider, out _, out _));
    }
}
