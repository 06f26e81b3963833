/*
 * Checks which body a collider belongs to, and that changes of shape and scale reach the running
 * world. A collider goes with the nearest enabled RigidBody on its own entity or an ancestor, and
 * is static if there is none. The tests enable, add and re-parent to shift it from one to another,
 * then read AttachedBody or let the simulation show the result.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class ColliderAttachmentTests
{
    [Fact]
    public void A_collider_without_a_body_rides_on_its_ancestors_body_at_its_relative_pose()
    {
        using var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 40, 1);
        var car = s.Box("car", 0, 2, size: 1);
        // An entity without a body between the car and the foot, so the search upwards has to pass
        // through it.
        var group = s.Place(PhysicsScene.At("group", 0, 0), car);
        // A foot one unit to the right and below, without a body of its own.
        var foot = s.Block("foot", 1, -1, 0.5f, 0.5f, parent: group);

        s.RunSeconds(2);

        Assert.Same(car.Get<RigidBody>(), foot.Get<BoxCollider>()!.AttachedBody);
        // The car's own box is held above the floor by the foot, and it tips over onto it.
        Assert.True(car.Position.Y > 0.5f, $"car at {car.Position.Y}");
        // The foot sits at (1, -1) from the car, which is a distance of √2 at -45 degrees. Turning
        // with the car, its x offset is cos(rotation - 45) * √2, which gives 1 at rotation 0.
        Assert.Equal(car.Position.X + MathF.Cos((car.Rotation - 45) * MathF.PI / 180) * MathF.Sqrt(2), foot.Position.X, 0.01f);
    }

    [Fact]
    public void Colliders_move_to_the_next_body_up_or_become_static_when_their_body_goes()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var outer = s.Box("outer", 0, 0, size: 1);
        var inner = s.Box("inner", 3, 0, size: 1, parent: outer);
        var innerCollider = inner.Get<BoxCollider>()!;
        Assert.Same(inner.Get<RigidBody>(), innerCollider.AttachedBody);

        // inner keeps its RigidBody, but a disabled one no longer counts, so the collider passes
        // to outer.
        inner.Get<RigidBody>()!.Enabled = false;
        Assert.Same(outer.Get<RigidBody>(), innerCollider.AttachedBody);

        outer.Get<RigidBody>()!.Enabled = false;
        Assert.Null(innerCollider.AttachedBody);
        Assert.Null(outer.Get<BoxCollider>()!.AttachedBody);

        // outer comes back first and takes both colliders; inner must then take its own back from
        // a body that is already live.
        outer.Get<RigidBody>()!.Enabled = true;
        Assert.Same(outer.Get<RigidBody>(), innerCollider.AttachedBody);
        inner.Get<RigidBody>()!.Enabled = true;
        Assert.Same(inner.Get<RigidBody>(), innerCollider.AttachedBody);
    }

    [Fact]
    public void A_body_added_later_takes_the_colliders_below_it()
    {
        using var s = new PhysicsScene();
        var item = PhysicsScene.At("item", 0, 5);
        item.Add(new BoxCollider());
        s.Place(item, null);
        s.Run(10);
        // Ten steps without a fall show that a collider with no body is static.
        Assert.Equal(5f, item.Position.Y);

        // Added to an entity that is already live, so the body has to take over the collider that
        // is there.
        var rb = item.Add(new RigidBody());
        s.Run(10);

        Assert.Same(rb, item.Get<BoxCollider>()!.AttachedBody);
        Assert.True(item.Position.Y < 5);
    }

    [Fact]
    public void Re_parenting_a_bodiless_collider_moves_it_to_the_new_parents_body()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var hook = s.Box("hook", 0, 0, size: 0.5f);
        var item = s.Block("item", 2, 0, 0.5f, 0.5f);
        Assert.Null(item.Get<BoxCollider>()!.AttachedBody);

        item.SetParent(hook, keepWorldPose: true);
        Assert.Same(hook.Get<RigidBody>(), item.Get<BoxCollider>()!.AttachedBody);
        hook.Get<RigidBody>()!.Velocity = new Vector2(0, 1);
        s.RunSeconds(1);
        // Keeping the world pose leaves item 2 to the right of hook, so one second at speed 1
        // brings it to (2, 1).
        Assert.Equal(new Vector2(2, 1), new Vector2(item.Position.X, item.Position.Y), new Vector2Comparer(0.01f));

        item.SetParent(null, keepWorldPose: true);
        Assert.Null(item.Get<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void Scaling_an_entity_resizes_its_colliders()
    {
        using var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 20, 1);
        var box = s.Box("box", 0, 3, size: 1);
        // Set after the box is live. At scale 2 its half height is 1, so it rests at 1 and not at
        // 0.5.
        box.LocalScale = new Vector3(2, 2, 1);

        s.RunSeconds(3);

        Assert.Equal(1f, box.Position.Y, 0.03f);
    }

    [Fact]
    public void Shape_settings_reach_the_world_while_live()
    {
        using var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 20, 1);
        var ball = PhysicsScene.At("ball", 0, 3);
        ball.Add(new RigidBody());
        var circle = ball.Add(new CircleCollider { Radius = 0.25f });
        s.Place(ball, null);
        s.RunSeconds(2);
        Assert.Equal(0.25f, ball.Position.Y, 0.02f);

        // The ball rests with its centre at 0.25, so the new radius puts it 0.75 deep in the
        // floor. The solver has to push it out until the centre is at 1.
        circle.Radius = 1;
        s.RunSeconds(2);

        Assert.Equal(1f, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void Degenerate_shapes_are_left_out_instead_of_failing()
    {
        using var s = new PhysicsScene();
        var e = PhysicsScene.At("odd", 0, 0);
        e.Add(new BoxCollider { Size = Vector2.Zero });
        e.Add(new ChainCollider { Points = [new Vector2(1, 1), new Vector2(1, 1)] });
        e.Add(new CircleCollider { Radius = 0 });
        e.Add(new PolygonCollider { Points = [new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2)] });
        s.Place(e, null);

        // Nothing to assert: the shapes have no size, no length or no area, and the test passes if
        // neither placing nor stepping throws.
        s.Run(3);

        // Too few points are refused at once by the setter, unlike the three points in a line
        // above, which are accepted and then left out.
        Assert.Throws<ArgumentException>(() => new PolygonCollider { Points = [new Vector2(0, 0), new Vector2(1, 1)] });
    }

    [Fact]
    public void A_polygon_lands_on_its_flat_side()
    {
        using var s = new PhysicsScene();
        s.FlatGround();
        var wedge = PhysicsScene.At("wedge", 0, 2);
        wedge.Add(new RigidBody());
        // The base runs through the entity's origin, so lying flat on it puts the entity at height
        // 0 with no rotation.
        wedge.Add(new PolygonCollider { Points = [new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, 1)] });
        s.Place(wedge, null);

        s.RunSeconds(3);

        Assert.Equal(0f, wedge.Position.Y, 0.03f);
        Assert.Equal(0f, wedge.Rotation, 1f);
    }
}

/// <summary>
/// Treats two positions as equal when they are no further apart than the tolerance, for asserts on
/// simulated results.
/// </summary>
internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Equal values must share a hash, and with a tolerance two close points could fall on either
    /// side of any finer division, so all get the same one.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
