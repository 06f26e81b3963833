/*
 * Checks what happens in the physics world when code sets an entity's position or rotation
 * directly. Each test builds a small scene, moves one entity, and then reads the body, the entity
 * or the trigger log. The cases cover a root with bodies below it, a body in motion, a collider
 * riding on a parent's body, and a collider with no body at all.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class EntityMoveTests
{
    [Fact]
    public void Moving_a_root_carries_every_body_below_it_keeping_relative_poses()
    {
        using var s = new PhysicsScene();
        s.FlatGround();
        var car = s.Car(0, 1, wheelsAsChildren: true);
        var bed = s.Place(PhysicsScene.At("bed", 0, 0.8f), car.Car);
        var cargo = s.Box("cargo", 0.3f, 0.8f, size: 0.4f, parent: bed);
        var trailer = s.Box("trailer", -3, 0.3f, size: 1, parent: car.Car);
        s.RunSeconds(1);
        var bodies = new[] { car.Car, car.Back, car.Front, cargo, trailer };
        // Poses are kept in the car's own frame, so the same numbers give the expected places
        // after the car has moved.
        var before = bodies.Select(b => car.Car.InverseTransformPoint(b.Position)).ToArray();
        var turnsBefore = bodies.Select(b => b.Rotation - car.Car.Rotation).ToArray();

        car.Car.Position = new Vector3(100, 20, 0);
        car.Car.Rotation = 30;

        for (var i = 0; i < bodies.Length; i++)
        {
            // No frame runs between the move and this read, so the bodies must follow at once and
            // not at the next step.
            var rb = bodies[i].Get<RigidBody>()!;
            var expected = car.Car.TransformPoint(before[i]);
            Assert.Equal(new Vector2(expected.X, expected.Y), rb.Position, new Vector2Comparer(0.001f));
            // The 30 on both sides cancels out: what is compared is each body's turn relative to
            // the car.
            Assert.Equal(turnsBefore[i] + 30, rb.Rotation - car.Body.Rotation + 30, 0.01f);
        }
    }

    [Fact]
    public void A_moved_body_keeps_its_velocity()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var box = s.Box("box", 0, 0);
        var rb = box.Get<RigidBody>()!;
        rb.Velocity = new Vector2(2, 0);

        box.Position = new Vector3(10, 10, 0);
        s.RunSeconds(1);

        // 10 from the move plus 2 per second for one second.
        Assert.Equal(12f, box.Position.X, 0.01f);
        Assert.Equal(10f, box.Position.Y, 0.01f);
    }

    [Fact]
    public void Moving_a_bodiless_collider_under_a_body_moves_its_shape_on_that_body()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var car = s.Box("car", 0, 0);
        var sensorLog = new List<string>();
        var area = s.Area("area", 0, 0, 0.5f, 0.5f, parent: car);
        area.Add(new TriggerRecorder(sensorLog, "area", recordStays: false));
        s.Block("post", 5, 0, 0.5f, 0.5f);
        s.Run(2);
        // The area lies over the car's own box here, and shapes on one body do not report each
        // other.
        Assert.Empty(sensorLog);

        area.LocalPosition = new Vector3(5, 0, 0);
        s.Run(2);

        Assert.Equal(["area.enter:post"], sensorLog);
        // The car stays at 0, so only the shape moved and not the body that carries it.
        Assert.Equal(0f, car.Position.X, 0.001f);
    }

    [Fact]
    public void Moving_a_static_collider_moves_it_in_the_world()
    {
        using var s = new PhysicsScene();
        var floor = s.Block("floor", 0, -0.5f, 4, 1);
        var box = s.Box("box", 10, 1);

        // The floor now spans x = 8 to 12, under the box; at its old place the box would fall past
        // it.
        floor.Position = new Vector3(10, -0.5f, 0);
        s.RunSeconds(2);

        Assert.Equal(0.5f, box.Position.Y, 0.02f);
    }
}
