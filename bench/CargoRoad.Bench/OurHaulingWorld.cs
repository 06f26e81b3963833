/*
 * Builds the car, trailer, cargo and terrain as entities on a stage and steps them through the
 * engine's physics. The constructor places everything and fills _bodies in a fixed order. Step
 * sets the drive motor when a leg starts, then advances the physics by one step, and Poses reads
 * the bodies out in that fixed order. The stage belongs to this object and goes with Dispose.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using static CargoRoad.Bench.HaulingLayout;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace CargoRoad.Bench;

/// <summary>
/// The hauling scene through our physics layer: a car on two wheel joints with a truck-bed trigger, a trailer on
/// a hinge, loose cargo boxes and a terrain chain. The car drives back and forth over the cargo so the scene stays busy.
/// </summary>
public sealed class OurHaulingWorld : IDisposable
{
    private readonly Stage _stage = new();
    private readonly List<RigidBody> _bodies = [];
    private readonly WheelJoint _backWheel;
    private int _steps;

    public OurHaulingWorld(int boxes)
    {
        var ground = new Entity("ground");
        ground.Add(new ChainCollider { Points = Terrain(), Friction = 1 });
        _stage.AddRoot(ground);

        var at = Car;
        var car = At("car", at);
        var carBody = car.Add(new RigidBody { Mass = CarMass, AngularDrag = AngularDrag });
        car.Add(new BoxCollider { Size = CarSize, Friction = BodyFriction });
        // The bed's offset is already relative to the car, so it is added as a plain child. The
        // wheels below are built at world positions and need keepWorldPose, or those positions
        // would be taken as offsets from the car.
        var bed = At("bed", BedOffset);
        bed.Add(new BoxCollider { Size = BedSize, IsTrigger = true });
        car.AddChild(bed);
        var back = Wheel("back", at + BackAxle);
        var front = Wheel("front", at + FrontAxle);
        car.AddChild(back, keepWorldPose: true);
        car.AddChild(front, keepWorldPose: true);
        // The motor is on from the start with speed 0, so the back wheel is held by its torque
        // until Step sets a speed. The front wheel's joint asks for no motor.
        _backWheel = car.Add(new WheelJoint
        {
            ConnectedBody = back.Get<RigidBody>(),
            Anchor = BackAxle,
            Suspension = new JointSuspension(Damping, Spring, 90),
            UseMotor = true,
            Motor = new JointMotor(0, DriveTorque),
        });
        car.Add(new WheelJoint
        {
            ConnectedBody = front.Get<RigidBody>(),
            Anchor = FrontAxle,
            Suspension = new JointSuspension(Damping, Spring, 90),
        });
        _stage.AddRoot(car);

        var trailer = At("trailer", at + TrailerOffset);
        var trailerBody = trailer.Add(new RigidBody { Mass = TrailerMass, AngularDrag = AngularDrag });
        trailer.Add(new BoxCollider { Size = TrailerSize, Friction = BodyFriction });
        trailer.Add(new HingeJoint { Anchor = Hitch, ConnectedBody = carBody });
        _stage.AddRoot(trailer);

        var loose = new Entity("loose");
        var cargo = new List<RigidBody>(boxes);
        for (var i = 0; i < boxes; i++)
        {
            var item = At($"cargo{i}", CargoSpot(i));
            item.Tag = "Barang";
            cargo.Add(item.Add(new RigidBody { AngularDrag = AngularDrag }));
            item.Add(new BoxCollider { Size = new Vector2(CargoSize, CargoSize), Friction = BodyFriction });
            loose.AddChild(item);
        }
        _stage.AddRoot(loose);

        // The order must match the list in PlainHaulingWorld, as poses are compared by index: 0 to
        // 3 are the car, back wheel, front wheel and trailer, and cargo i sits at 4 + i.
        _bodies.AddRange([carBody, back.Get<RigidBody>()!, front.Get<RigidBody>()!, trailerBody, .. cargo]);
    }

    public void Step()
    {
        // The count is read before it is raised, so the first call asks about step 0. Between leg
        // starts the motor keeps its last speed.
        if (LegStarts(_steps)) _backWheel.MotorSpeed = LegSpeed(_steps);
        _steps++;
        _stage.Physics.Step(Engine.Core.Clock.PhysicsStep);
        // Trigger events are handed out after the step, so their cost is part of what a benchmark
        // of this method times.
        _stage.Physics.DeliverTriggers();
    }

    /// <summary>Car, back wheel, front wheel, trailer, then the cargo in the order it was placed.</summary>
    public List<BodyPose> Poses()
    {
        var poses = new List<BodyPose>(_bodies.Count);
        foreach (var rb in _bodies)
        {
            var b = rb.Body!;
            poses.Add(new BodyPose(b.Position.X, b.Position.Y, b.Rotation, b.LinearVelocity.X, b.LinearVelocity.Y, b.AngularVelocity));
        }
        return poses;
    }

    public void Dispose() => _stage.Dispose();

    private static Entity At(string name, Vector2 p) => new(name) { LocalPosition = new Vector3(p, 0) };

    private static Entity Wheel(string name, Vector2 p)
    {
        var w = At(name, p);
        w.Add(new RigidBody { Mass = WheelMass, AngularDrag = AngularDrag });
        w.Add(new CircleCollider { Radius = WheelRadius, Friction = 1 });
        return w;
    }
}
