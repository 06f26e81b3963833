/*
 * Runs RigidBody in a simulated world and checks motion, forces, drag, kinds, sleep and its
 * lifetime with its behaviour. PhysicsScene builds the world, Box places an entity with a body and
 * a collider, and Run and RunSeconds advance it in steps of 0.02 s. A box has size 1 and mass 1
 * unless a test says otherwise, and gravity is 9.81 downwards. Tests that need exact figures turn
 * gravity or drag off.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_box_comes_to_rest_on_the_ground(bool chainGround)
    {
        using var s = new PhysicsScene();
        if (chainGround) s.FlatGround();
        else s.Block("floor", 0, -0.5f, 20, 1);
        var box = s.Box("box", 0, 5);

        s.RunSeconds(4);

        var rb = box.Get<RigidBody>()!;
        // Both grounds have their surface at height 0, so the centre of a box of size 1 should
        // rest at 0.5. The range leaves room for the solver to let it sink in a little.
        Assert.InRange(box.Position.Y, 0.45f, 0.52f);
        Assert.InRange(rb.Velocity.Length(), 0, 0.05f);
        Assert.Equal(rb.Position.Y, box.Position.Y);
    }

    [Fact]
    public void Entity_pose_follows_the_body_after_each_step()
    {
        using var s = new PhysicsScene();
        var box = s.Box("box", 0, 10);

        s.Run(10);

        var rb = box.Get<RigidBody>()!;
        Assert.True(box.Position.Y < 10);
        // Compared without a tolerance: the entity must carry the body's own position, not one
        // worked out separately.
        Assert.Equal(rb.Position, new Vector2(box.Position.X, box.Position.Y));
        Assert.True(rb.Velocity.Y < 0);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(-10f, 1f)]
    public void Gravity_scale_sets_the_share_of_gravity(float scale, float expectedDirection)
    {
        using var s = new PhysicsScene();
        var box = s.Box("box", 0, 0);
        box.Get<RigidBody>()!.GravityScale = scale;

        s.RunSeconds(0.5f);

        var v = box.Get<RigidBody>()!.Velocity.Y;
        // v = g * scale * t, within the solver's rounding.
        Assert.Equal(-9.81f * scale * 0.5f, v, 0.05f);
        // The box starts at height 0, so the sign of its position is its direction. Scale -10
        // gives about 49 units per second upwards and sign 1; scale 0 must leave it at exactly 0.
        Assert.Equal(expectedDirection, MathF.Sign(box.Position.Y));
    }

    [Fact]
    public void Mass_is_what_was_set_whatever_the_collider_size()
    {
        using var s = new PhysicsScene();
        var small = s.Box("small", 0, 0, size: 0.5f);
        var big = s.Box("big", 5, 0, size: 3);
        // A mass taken from the area would make the big box 36 times as heavy. With both set to 2,
        // an impulse of 4 gives each a velocity of 4 / 2 = 2.
        small.Get<RigidBody>()!.Mass = 2;
        big.Get<RigidBody>()!.Mass = 2;
        s.World.Gravity = Vector2.Zero;

        small.Get<RigidBody>()!.AddImpulse(new Vector2(4, 0));
        big.Get<RigidBody>()!.AddImpulse(new Vector2(4, 0));

        Assert.Equal(2f, small.Get<RigidBody>()!.Velocity.X, 0.001f);
        Assert.Equal(2f, big.Get<RigidBody>()!.Velocity.X, 0.001f);
    }

    [Fact]
    public void A_force_acts_for_one_step_and_an_impulse_at_once()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var pushed = s.Box("pushed", 0, 0).Get<RigidBody>()!;
        var kicked = s.Box("kicked", 5, 0).Get<RigidBody>()!;

        pushed.AddForce(new Vector2(50, 0));
        kicked.AddImpulse(new Vector2(1, 0));
        // The force waits for the next step, so the velocity is still 0 here, while the impulse
        // already shows.
        Assert.Equal(0f, pushed.Velocity.X);
        Assert.Equal(1f, kicked.Velocity.X, 0.001f);
        // Three steps, because a force that was not cleared after the first would give a velocity
        // of 3 and not 1.
        s.Run(3);

        // 50 N on 1 kg for one 0.02 s step, then nothing.
        Assert.Equal(1f, pushed.Velocity.X, 0.001f);
        Assert.Equal(1f, kicked.Velocity.X, 0.001f);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var free = s.Box("free", 0, 0).Get<RigidBody>()!;
        var dragged = s.Box("dragged", 0, 5).Get<RigidBody>()!;
        free.AngularDrag = 0;
        dragged.LinearDrag = 2;
        dragged.AngularDrag = 2;
        free.Velocity = dragged.Velocity = new Vector2(3, 0);
        free.AngularVelocity = dragged.AngularVelocity = 90;

        s.RunSeconds(1);

        Assert.Equal(3f, free.Velocity.X, 0.001f);
        // Exponential decay with drag 2 would leave about 0.41 of the 3 after one second, and
        // about 12 of the 90 degrees. The wide ranges do not tie the test to one damping formula.
        Assert.InRange(dragged.Velocity.X, 0.2f, 1.2f);
        Assert.Equal(90f, free.AngularVelocity, 0.01f);
        Assert.InRange(dragged.AngularVelocity, 5f, 40f);
    }

    [Fact]
    public void A_kinematic_body_moves_by_its_velocity_alone_and_pushes_dynamic_ones()
    {
        using var s = new PhysicsScene();
        var arm = s.Box("arm", 0, 0, kind: BodyKind.Kinematic);
        // The boxes are 0.05 apart, so the arm meets the crate almost at once. After rising 2 it
        // should carry the crate's centre at about 3, while gravity leaves the arm's own speed
        // alone.
        var crate = s.Box("crate", 0, 1.05f);
        arm.Get<RigidBody>()!.Velocity = new Vector2(0, 2);

        s.RunSeconds(1);

        Assert.Equal(2f, arm.Position.Y, 0.01f);
        Assert.True(crate.Position.Y > 2.9f, $"crate at {crate.Position.Y}");
    }

    [Fact]
    public void Switching_kind_at_run_time_freezes_and_frees_a_body()
    {
        using var s = new PhysicsScene();
        var arm = s.Box("arm", 0, 0);
        var rb = arm.Get<RigidBody>()!;
        rb.Kind = BodyKind.Kinematic;
        // A kinematic body keeps moving at its velocity, so it is set to zero to make the arm
        // stand still.
        rb.Velocity = Vector2.Zero;
        s.RunSeconds(0.5f);
        Assert.Equal(0f, arm.Position.Y);

        rb.Kind = BodyKind.Dynamic;
        s.RunSeconds(0.5f);
        // Free fall for 0.5 s covers about 1.2, well past the limit.
        Assert.True(arm.Position.Y < -0.5f);
        // The mass must come through both changes of kind.
        Assert.Equal(1f, rb.Mass);
    }

    [Fact]
    public void A_body_exists_while_its_behaviour_is_active()
    {
        using var s = new PhysicsScene();
        var box = s.Box("box", 0, 0);
        var rb = box.Get<RigidBody>()!;
        Assert.Equal(1, s.World.BodyCount);

        box.SetActive(false);
        // The count must drop as soon as the entity is switched off, without a step in between.
        Assert.Equal(0, s.World.BodyCount);
        s.Run(5);
        Assert.Equal(0f, box.Position.Y);

        box.SetActive(true);
        rb.Enabled = false;
        Assert.Equal(0, s.World.BodyCount);
        rb.Enabled = true;
        Assert.Equal(1, s.World.BodyCount);

        rb.Destroy();
        // Unlike the switches above, which are checked at once, the destruction is given a step to
        // take effect.
        s.Run(1);
        Assert.Equal(0, s.World.BodyCount);
    }

    [Fact]
    public void A_body_that_is_not_simulated_stays_put()
    {
        using var s = new PhysicsScene();
        var box = s.Box("box", 0, 0);
        box.Get<RigidBody>()!.Simulated = false;
        s.Run(10);
        Assert.Equal(0f, box.Position.Y);

        box.Get<RigidBody>()!.Simulated = true;
        s.Run(10);
        Assert.True(box.Position.Y < 0);
    }

    [Fact]
    public void A_resting_body_sleeps_and_wakes_when_pushed()
    {
        using var s = new PhysicsScene();
        s.Block("floor", 0, -0.5f, 20, 1);
        // Placed exactly on the floor, so the two seconds go to settling and not to falling.
        var rb = s.Box("box", 0, 0.5f).Get<RigidBody>()!;

        s.RunSeconds(2);
        Assert.True(rb.Sleeping);

        rb.AddImpulse(new Vector2(1, 0));
        // No step is run in between: the impulse itself has to wake the body.
        Assert.False(rb.Sleeping);
    }

    [Fact]
    public void Angular_velocity_reads_and_writes_in_degrees_per_second()
    {
        using var s = new PhysicsScene();
        s.World.Gravity = Vector2.Zero;
        var box = s.Box("box", 0, 0);
        var rb = box.Get<RigidBody>()!;
        rb.AngularDrag = 0;
        rb.AngularVelocity = 90;

        s.RunSeconds(1);

        Assert.Equal(90f, rb.AngularVelocity, 0.01f);
        // 90 degrees per second for one second is a quarter turn. Drag was set to 0 above so that
        // the speed does not fall off on the way.
        Assert.Equal(90f, box.Rotation, 0.5f);
        Assert.Equal(90f, rb.Rotation, 0.5f);
    }

    [Fact]
    public void Mass_must_be_positive()
    {
        // The body belongs to no entity or world, so the check has to sit in the setter itself.
        var rb = new RigidBody();
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = 0);
        // NaN needs its own row because a plain test for zero or less is false for it.
        Assert.Throws<ArgumentOutOfRangeException>(() => rb.Mass = float.NaN);
    }
}
