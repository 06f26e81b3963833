/*
 * Checks the hinge joint: its motor, its limits, what it pins to, and how it copes when the
 * connected body changes, leaves or dies. Most tests start from PinnedBar, which switches gravity
 * off and pins a bar to a static post, then set the joint's properties and run the scene. Angles
 * and speeds of the joint are those of the connected body relative to the joint's owner, so with a
 * fixed post they have the opposite sign to the bar's own turn.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A bar 2 long whose left end is pinned at (0, 0) to a fixed post.</summary>
    private static (Entity Bar, HingeJoint Joint, Entity Post) PinnedBar(PhysicsScene s)
    {
        s.World.Gravity = Vector2.Zero;
        var post = s.Box("post", 0, 0, size: 0.2f, kind: BodyKind.Static);
        var bar = PhysicsScene.At("bar", 1, 0);
        bar.Add(new RigidBody());
        bar.Add(new BoxCollider { Size = new Vector2(2, 0.2f) });
        // The bar's centre is at x = 1, so the anchor (-1, 0) lies at the world's origin, on the
        // post's centre.
        var joint = bar.Add(new HingeJoint { Anchor = new Vector2(-1, 0), ConnectedBody = post.Get<RigidBody>() });
        // Placed last, so body, collider and joint are all there when the bar enters the stage.
        s.Place(bar, null);
        return (bar, joint, post);
    }

    [Fact]
    public void The_motor_turns_at_its_speed_in_degrees_per_second()
    {
        using var s = new PhysicsScene();
        var (bar, joint, _) = PinnedBar(s);
        joint.UseMotor = true;
        joint.Motor = new JointMotor(-90, 1000);

        s.RunSeconds(1);

        // The post cannot turn, so the bar turns the other way: +90 degrees per second, counter-clockwise.
        Assert.Equal(-90f, joint.JointSpeed, 1f);
        Assert.Equal(90f, bar.Rotation, 3f);
        // The post's turn minus the bar's: 0 - 90 = -90.
        Assert.Equal(-90f, joint.JointAngle, 3f);
        // The pin holds: the bar's left end stays at the post.
        var end = bar.Get<RigidBody>()!.GetWorldPoint(new Vector2(-1, 0));
        Assert.Equal(Vector2.Zero, end, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void A_motor_with_speed_zero_holds_against_gravity()
    {
        using var s = new PhysicsScene();
        var (bar, joint, _) = PinnedBar(s);
        // Must come after PinnedBar, which sets gravity to zero.
        s.World.Gravity = new Vector2(0, -9.81f);
        joint.UseMotor = true;
        joint.Motor = new JointMotor(0, 1000);

        s.RunSeconds(1);

        Assert.Equal(0f, bar.Rotation, 1f);
    }

    [Fact]
    public void Limits_stop_the_turn()
    {
        using var s = new PhysicsScene();
        var (bar, joint, _) = PinnedBar(s);
        joint.UseLimits = true;
        // The limits apply to the joint's angle. The motor alone would reach -180 in two seconds;
        // the lower limit stops it at -30, which is +30 on the bar.
        joint.LowerAngle = -30;
        joint.UpperAngle = 30;
        joint.UseMotor = true;
        joint.Motor = new JointMotor(-90, 1000);

        s.RunSeconds(2);

        Assert.Equal(-30f, joint.JointAngle, 1f);
        Assert.Equal(30f, bar.Rotation, 1f);
    }

    [Fact]
    public void Without_a_connected_body_it_pins_to_the_world()
    {
        using var s = new PhysicsScene();
        var bar = PhysicsScene.At("bar", 1, 0);
        bar.Add(new RigidBody());
        bar.Add(new BoxCollider { Size = new Vector2(2, 0.2f) });
        bar.Add(new HingeJoint { Anchor = new Vector2(-1, 0) });
        s.Place(bar, null);

        s.RunSeconds(2);

        // It swings down about its left end instead of falling.
        Assert.Equal(Vector2.Zero, bar.Get<RigidBody>()!.GetWorldPoint(new Vector2(-1, 0)), new Vector2Comparer(0.02f));
        Assert.True(bar.Position.Y < -0.5f);
    }

    [Fact]
    public void Connecting_at_run_time_couples_a_trailer_where_it_stands()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var car = s.Box("car", 0, 0, size: 1);
        var trailer = PhysicsScene.At("trailer", -2, 0);
        trailer.Add(new RigidBody());
        trailer.Add(new BoxCollider { Size = new Vector2(1, 0.5f) });
        var hitch = trailer.Add(new HingeJoint { Anchor = new Vector2(1, 0) });
        s.Place(trailer, null);
        hitch.ConnectedBody = car.Get<RigidBody>();
        // The hitch point is at -2 + 1 = -1 in the world, and the car is at 0, so the car's side
        // of the joint is worked out as (-1, 0) and neither body is pulled.
        Assert.Equal(new Vector2(-1, 0), hitch.ConnectedAnchor, new Vector2Comparer(0.001f));

        car.Get<RigidBody>()!.Velocity = new Vector2(3, 0);
        s.RunSeconds(1);

        // Momentum is shared: both go on at half the car's speed.
        Assert.Equal(-0.5f, trailer.Position.X, 0.05f);
        Assert.Equal(2f, car.Position.X - trailer.Position.X, 0.05f);

        hitch.ConnectedBody = null;
        car.Get<RigidBody>()!.Velocity = new Vector2(3, 0);
        trailer.Get<RigidBody>()!.Velocity = Vector2.Zero;
        var trailerX = trailer.Position.X;
        s.RunSeconds(1);
        // Uncoupled, the car gains 3 on the standing trailer, so the gap grows from 2 to about 5.
        Assert.True(car.Position.X - trailer.Position.X > 3);
        Assert.Equal(trailerX, trailer.Position.X, 0.01f);
    }

    [Fact]
    public void The_joint_comes_back_when_a_removed_body_is_added_again()
    {
        using var s = new PhysicsScene();
        var (bar, joint, post) = PinnedBar(s);
        joint.UseMotor = true;
        joint.Motor = new JointMotor(-90, 1000);
        s.Run(10);

        post.SetActive(false);
        s.Run(5);
        // The motor is still switched on, so a speed of 0 shows that the joint drives nothing
        // while the post is out.
        Assert.Equal(0f, joint.JointSpeed);

        post.SetActive(true);
        s.Run(10);
        // The same joint object works again with the motor settings it had; nothing is set anew.
        Assert.Equal(-90f, joint.JointSpeed, 1f);
    }

    [Fact]
    public void A_destroyed_connected_body_counts_as_absent()
    {
        using var s = new PhysicsScene();
        var (_, joint, post) = PinnedBar(s);
        post.Destroy();
        s.Run(5);

        Assert.Equal(0f, joint.JointSpeed);
        Assert.False(joint.ConnectedBody.IsAlive());
    }
}
