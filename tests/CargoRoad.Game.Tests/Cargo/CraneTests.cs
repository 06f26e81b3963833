/*
 * Drives a crane through its button methods and checks the carriage, arm, hook motor and grip. The
 * constructor builds the whole scene and runs its first frame, so each test starts with a crane
 * and hook that are already set up. Button calls record what is held, and the following frames act
 * on it. The grip tests also involve the Jangkar behaviour on the hook, whose static flags tell
 * whether a crate is within reach and whether one is held.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>The crane's buttons: carriage along its rail, arm up and down, hook motor, and the grip on a crate.</summary>
public sealed class CraneTests : IDisposable
{
    private const float HookSpeed = 30;
    private const float ArmSpeed = 2;
    private readonly GameRig _rig = new();
    private Crane _crane = null!;
    private Entity _carriage = null!, _hook = null!, _hookChild = null!, _loose = null!, _off = null!, _on = null!;
    private UiImage _icon = null!;

    public CraneTests()
    {
        _rig.Build(stage =>
        {
            _loose = stage.AddRoot(new Entity("Loose cargo", Tags.LooseCargo));
            // The rail sits off the origin, so the limits are seen in the carriage's own frame.
            var rail = stage.AddRoot(new Entity("Rail") { LocalPosition = new Vector3(100, 10, 0) });
            _carriage = rail.AddChild(new Entity("Carriage"));
            var arm = stage.AddRoot(new Entity("Arm") { LocalPosition = new Vector3(0, 6, 0) });
            arm.Add(new RigidBody { Kind = BodyKind.Kinematic, GravityScale = 0 });
            arm.Add(new BoxCollider { Size = new Vector2(0.2f, 1) });
            _hook = stage.AddRoot(new Entity("Hook") { LocalPosition = new Vector3(0, 1, 0) });
            // Being kinematic, the hook stays where it is put and moves only when a test gives it
            // a velocity.
            _hook.Add(new RigidBody { Kind = BodyKind.Kinematic });
            // The trigger covers y 0.5 to 1.5 around the hook, so it senses a crate without
            // pushing it.
            _hook.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
            var joint = _hook.Add(new HingeJoint());
            _hook.Add<Jangkar>();
            _hookChild = _hook.AddChild(new Entity("Hook cargo", Tags.HookLoad));
            // The slab's top is at 0.65, so a 0.3 crate comes to rest centred at about 0.8, inside
            // the hook's trigger.
            stage.AddRoot(StandInCargo.Floor(0.55f, 0.6f));
            _off = stage.AddRoot(new Entity("Grip off"));
            _on = stage.AddRoot(new Entity("Grip on"));
            _icon = stage.AddRoot(new Entity("Grip button")).Add<UiImage>();
            _crane = stage.AddRoot(new Entity("Crane")).Add(new Crane
            {
                mesinCrane = _carriage,
                speedMesin = 5,
                lenganCrane = arm.Get<RigidBody>(),
                speedLengan = ArmSpeed,
                jangkar = joint,
                speedJangkar = HookSpeed,
                jangkarOff = _off,
                jangkarOn = _on,
                jangkarIcon = _icon,
            });
        });
        // The crane and the hook do their first-frame work here, before any test presses a button.
        _rig.FirstFrameOnly();
    }

    public void Dispose() => _rig.Dispose();

    private RigidBody Arm => _crane.lenganCrane!;

    [Theory]
    [InlineData(true, false, Crane.RailRight)]
    [InlineData(false, true, Crane.RailLeft)]
    // The right button wins when both are held.
    [InlineData(true, true, Crane.RailRight)]
    public void The_carriage_stops_at_the_ends_of_its_rail(bool right, bool left, float end)
    {
        _crane.MesinCrane_Right(right);
        _crane.MesinCrane_left(left);

        // Five seconds at speed 5 would carry the carriage 25 units, past either end, so the exact
        // end value shows the limit at work.
        _rig.Seconds(5);

        // Read in the rail's frame: the carriage's world position is 100 units further along, so
        // limits applied in world space would fail here.
        Assert.Equal(end, _carriage.LocalPosition.X);
        Assert.Equal(end, _crane.mesin);
        Assert.Equal(10, _carriage.Position.Y);
    }

    [Fact]
    public void The_carriage_moves_at_its_speed_and_holds_when_released()
    {
        _crane.MesinCrane_Right(true);
        _rig.Seconds(1);
        _crane.MesinCrane_Right(false);
        _rig.Seconds(1);

        // One second at speed 5 gives 5, and the second after the release must add nothing.
        Assert.Equal(5, _carriage.LocalPosition.X, 2);
    }

    /// <summary>
    /// Right is the negative motor direction. The torque stays at 50 in each row, even with no
    /// button held, because a motor aiming at zero speed needs it to hold the hook still.
    /// </summary>
    [Theory]
    [InlineData(true, false, -HookSpeed)]
    [InlineData(false, true, HookSpeed)]
    // The right button wins when both are held.
    [InlineData(true, true, -HookSpeed)]
    // No button: the motor aims at standing still, holding the hook.
    [InlineData(false, false, 0)]
    public void The_hook_motor_follows_its_buttons_with_full_torque(bool right, bool left, float speed)
    {
        _crane.JangkarRotate_Right(right);
        _crane.JangkarRotate_Left(left);

        _rig.Frame();

        Assert.Equal((speed, 50f), (_crane.jangkar!.MotorSpeed, _crane.jangkar.MaxMotorTorque));
    }

    /// <summary>
    /// Holding a button makes the arm dynamic, and with none held it is kinematic. Going up, the
    /// expected velocity is 2 plus 98.1 times the step length.
    /// </summary>
    [Theory]
    [InlineData(true, false, BodyKind.Dynamic, 0, -ArmSpeed)]
    // Going up, one step of the upward pull of ten gravities comes on top of the speed.
    [InlineData(false, true, BodyKind.Dynamic, Crane.ArmUpGravity, ArmSpeed + 10 * 9.81f * GameRig.Step)]
    // Down wins when both are held.
    [InlineData(true, true, BodyKind.Dynamic, 0, -ArmSpeed)]
    [InlineData(false, false, BodyKind.Kinematic, 0, 0)]
    public void The_arm_buttons_set_its_body(bool down, bool up, BodyKind kind, float gravityScale, float velocity)
    {
        _crane.LenganCrane_Bottom(down);
        _crane.LenganCrane_Top(up);

        // Exactly one frame, because the expected upward velocity includes a single step of
        // gravity.
        _rig.Frame();

        Assert.Equal((kind, gravityScale), (Arm.Kind, Arm.GravityScale));
        Assert.Equal(velocity, Arm.Velocity.Y, 3);
        Assert.Equal(0, Arm.Velocity.X);
    }

    [Fact]
    public void Releasing_the_arm_freezes_it_where_it_is()
    {
        _crane.LenganCrane_Top(true);
        _rig.Seconds(1);
        _crane.LenganCrane_Top(false);
        // The release takes effect in this frame, so the height is read only afterwards; read
        // earlier, it could miss the last bit of travel.
        _rig.Frame();
        var y = Arm.Entity.Position.Y;

        _rig.Seconds(2);

        Assert.True(y > 6.5f, $"the arm rose only to {y}");
        // A kinematic body without velocity neither drifts nor falls, so two seconds later the
        // height must match to four decimals.
        Assert.Equal(y, Arm.Entity.Position.Y, 4);
        Assert.Equal(Vector2.Zero, Arm.Velocity);
    }

    [Fact]
    public void The_grip_button_toggles_the_display_and_the_icon()
    {
        Assert.Equal(new Engine.Rendering.Color32(255, 235, 4), _icon.Color);

        // No frame runs before the checks, so the switch, the two display entities and the icon
        // colour must change within the call itself.
        _crane.SetJangkar();
        Assert.Equal((true, false, true), (_crane.jangkarSwich, _off.ActiveSelf, _on.ActiveSelf));
        Assert.Equal(new Engine.Rendering.Color32(127, 127, 127), _icon.Color);
        // With nothing under the hook only the display changes.
        Assert.False(Jangkar.jangkar);

        _crane.SetJangkar();
        Assert.Equal((false, true, false), (_crane.jangkarSwich, _off.ActiveSelf, _on.ActiveSelf));
        Assert.Equal(Crane.IconOff, _icon.Color);
    }

    [Fact]
    public void A_gripped_crate_rides_the_hook_without_a_body_and_falls_when_released()
    {
        // The crate starts as loose cargo at 0.9, already within the hook's trigger, and drops the
        // last bit onto the slab.
        var crate = _loose.AddChild(StandInCargo.Crate("Crate", new Vector3(0, 0.9f, 0)));
        _rig.Frames(10);
        Assert.True(Jangkar.jangkarValue);
        // Being within reach already moves the crate under the hook's cargo container, before
        // anything is gripped.
        Assert.Equal(_hookChild, crate.Parent);

        _crane.SetJangkar();
        _rig.Frame();
        Assert.True(Jangkar.jangkar);
        Assert.Null(crate.Get<RigidBody>());
        // Gripping moves the crate from the container to the hook itself. Without a body of its
        // own, it then follows the hook as a plain child.
        Assert.Equal((_hook, StandInCargo.HookedLayer), (crate.Parent, crate.Layer));

        // Taken after the grip, so the later comparison shows whether the crate kept its place
        // relative to the moving hook.
        var offset = crate.Position - _hook.Position;
        _hook.Get<RigidBody>()!.Velocity = new Vector2(0, 2);
        _rig.Seconds(1);
        _hook.Get<RigidBody>()!.Velocity = Vector2.Zero;
        Assert.True(_hook.Position.Y > 2.5f);
        Assert.Equal(offset.Y, (crate.Position - _hook.Position).Y, 3);
        // Losing its body must not make the hook treat the crate as having left its reach.
        Assert.True(Jangkar.jangkar && Jangkar.jangkarValue, "a held crate keeps the hook busy");

        _crane.SetJangkar();
        _rig.Seconds(2);
        Assert.False(Jangkar.jangkar);
        var body = crate.Get<RigidBody>();
        Assert.NotNull(body);
        // These are the crate's own mass and drags, so the body given back matches the one taken.
        Assert.Equal((0.4f, 0.3f, 0.2f), (body.Mass, body.LinearDrag, body.AngularDrag));
        Assert.Equal(StandInCargo.LiveLayer, crate.Layer);
        // The hook is above 2.5 by now, so a crate below 1.5 has really fallen. It is also out of
        // the trigger's reach, which is why it is loose cargo again and the hook reports nothing
        // near.
        Assert.True(crate.Position.Y < 1.5f, $"the crate still hangs at {crate.Position.Y}");
        Assert.Equal(_loose, crate.Parent);
        Assert.False(Jangkar.jangkarValue);
    }

    [Fact]
    public void The_hook_is_the_instance_and_finds_its_containers()
    {
        // The constructor gives the hook neither container, so it must have found both by itself
        // during the first frame.
        var hook = _hook.Get<Jangkar>();
        Assert.Same(hook, Jangkar.instance);
        Assert.Equal((_hookChild, _loose), (hook!.jangkarChild, hook.barang));
    }
}
