/*
 * Builds a complete Car with bodies, wheel joints and colliders, and exposes its parts so that
 * tests can read or change them. Build is the way in: it sets gravity or lays ground, lets the
 * caller fill the preference store, then has Assemble wire the parts and put them on the stage
 * last. That order lets saved values and tuning be in place before the car's first frame. Hold can
 * then overwrite the speeds of the finished car.
 */
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Drivetrain;

/// <summary>
/// A small two-wheel car with smoke, engine sound, a painted and a plain sprite and a trailer mount, floating
/// without gravity (or on flat ground) so a test can set wheel spin and speed directly.
/// </summary>
internal sealed class TestCar
{
    /// <summary>
    /// Tests compute expected values from these constants, for example torque 3 times a first-gear
    /// factor of 10 gives 30. Mass covers the chassis alone; each wheel adds 0.3.
    /// </summary>
    public const float Torque = 3;
    public const float Power = 300;
    public const float GearUp = 3000;
    public const float GearDown = 500;
    public const float Mass = 2;

    /// <summary>
    /// Leaves the part properties null until Assemble fills them, so instances should come only
    /// from Build.
    /// </summary>
    private TestCar(GameRig rig) => Rig = rig;

    public GameRig Rig { get; }

    private Stage Stage => Rig.Stage;
    public Entity Entity { get; private set; } = null!;
    public Car Car { get; private set; } = null!;
    public RigidBody Body { get; private set; } = null!;
    public RigidBody BackWheelBody { get; private set; } = null!;
    public WheelJoint Back { get; private set; } = null!;
    public WheelJoint Front { get; private set; } = null!;
    public ParticleEffect Smoke { get; private set; } = null!;
    public ParticleEffect OverheatSmoke { get; private set; } = null!;
    public AudioSource Engine { get; private set; } = null!;
    public Sprite Painted { get; private set; } = null!;
    public Sprite Plain { get; private set; } = null!;
    public Entity Mount { get; private set; } = null!;

    /// <summary>Builds and places the car on the rig; saved values and tuning are applied before it goes live.</summary>
    public static TestCar Build(GameRig rig, Action<IPreferenceStore>? saved = null, Action<Car>? tune = null, bool ground = false, float tilt = 0)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var car = new TestCar(rig);
        // This changes the physics of the whole stage, so anything else on the same rig floats
        // too.
        if (!ground) rig.Stage.Physics.Gravity = Vector2.Zero;
        saved?.Invoke(rig.Prefs);
        if (ground)
        {
            var g = new Entity("ground");
            // The ground lies at y = 0. An untilted car sits at y = 1 with its wheel centres 0.6
            // lower, at 0.4, which equals the wheel radius, so the wheels start just touching it.
            g.Add(new ChainCollider { Points = [new Vector2(-100, 0), new Vector2(400, 0)], Friction = 1 });
            rig.Stage.AddRoot(g);
        }
        car.Assemble(tune, tilt);
        return car;
    }

    private void Assemble(Action<Car>? tune, float tilt)
    {
        // Position and tilt must be set before the wheels are made, because Wheel converts its
        // offsets through this transform.
        Entity = new Entity("car", Tags.Car) { LocalPosition = new Vector3(0, 1, 0), LocalRotation = tilt };
        Body = Entity.Add(new RigidBody { Mass = Mass });
        Entity.Add(new BoxCollider { Size = new Vector2(3, 0.6f) });
        var back = Wheel("back", Entity, -1.1f);
        var front = Wheel("front", Entity, 1.1f);
        BackWheelBody = back.Get<RigidBody>()!;
        // The anchor repeats the offset given to Wheel. If the two differed, the joint would start
        // stretched and jerk the car on the first step.
        Back = Entity.Add(new WheelJoint { ConnectedBody = BackWheelBody, Anchor = new Vector2(-1.1f, -0.6f) });
        Front = Entity.Add(new WheelJoint { ConnectedBody = front.Get<RigidBody>(), Anchor = new Vector2(1.1f, -0.6f) });

        var exhaust = Entity.AddChild(new Entity("exhaust", Tags.ParticleSystem));
        Smoke = exhaust.Add(new ParticleEffect());
        OverheatSmoke = Entity.AddChild(new Entity("overheat")).Add(new ParticleEffect());
        Engine = Entity.Add(new AudioSource { Clip = new AudioClip(SoundClips.Engine), Loop = true });
        Painted = Entity.AddChild(new Entity("paint")).Add(new Sprite());
        Plain = Entity.AddChild(new Entity("glass")).Add(new Sprite { Color = new Color32(40, 60, 80) });
        Mount = Entity.AddChild(new Entity("pos") { LocalPosition = new Vector3(-1.6f, -0.1f, 0) });

        Car = Entity.Add(new Car
        {
            frontWheels = Front,
            backWheels = Back,
            smoke = Smoke,
            smokeOverheat = OverheatSmoke,
            soundEngine = Engine,
            rb = Body,
            pos = Mount,
            carTorque = Torque,
            carPower = Power,
            maxGearUp = GearUp,
            minGearDown = GearDown,
            childColor = [Painted],
            prefabsTrailer = new EntityTemplate("holder", new Vector3(-1.6f, 0.9f, 0), () => new Entity("Trailer Holder")),
            FactoryStiffness = 4,
            FactoryDamping = 0.7f,
            FactoryHeigh = -0.6f,
        });
        // Runs after the defaults above, so a caller can override any of them, and before the
        // entity joins the stage.
        tune?.Invoke(Car);
        Stage.AddRoot(Entity);
        // The wheels are separate roots, not children of the car: they have bodies of their own
        // and are tied to the chassis by the joints alone.
        Stage.AddRoot(back);
        Stage.AddRoot(front);
    }

    /// <summary>
    /// Turns a car-local offset into a world position. With a tilt of 90 degrees the front offset
    /// (1.1, -0.6) becomes (0.6, 1.1), which puts that wheel at (0.6, 2.1).
    /// </summary>
    private static Entity Wheel(string name, Entity car, float x)
    {
        var w = new Entity(name) { LocalPosition = car.TransformPoint(new Vector3(x, -0.6f, 0)) };
        w.Add(new RigidBody { Mass = 0.3f });
        w.Add(new CircleCollider { Radius = 0.4f, Friction = 1 });
        return w;
    }

    /// <summary>Holds the back wheel's spin (degrees per second, relative to the body) and the body's speed along x.</summary>
    public void Hold(float wheelSpin, float velocityX)
    {
        // Chassis and back wheel get the same linear speed so the joint has no difference to
        // correct, and the chassis spin is zeroed so that wheelSpin is relative to it. The front
        // wheel is left alone. The values are written once, and later steps can change them.
        Body.Velocity = new Vector2(velocityX, 0);
        Body.AngularVelocity = 0;
        BackWheelBody.Velocity = new Vector2(velocityX, 0);
        BackWheelBody.AngularVelocity = wheelSpin;
    }
}
