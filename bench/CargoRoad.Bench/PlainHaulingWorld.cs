/*
 * Creates the car, trailer, cargo and terrain directly as library bodies, fixtures and joints. The
 * constructor adds them in a set order through the helpers Dynamic, Box and Wheel, and lists the
 * moving bodies for Poses. Step sets the motor at each leg start and advances the world once.
 * Creation order, masses and joint settings all feed the solver, so a change here needs its match
 * in OurHaulingWorld or the poses drift apart.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using static CargoRoad.Bench.HaulingLayout;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using ARevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Bench;

/// <summary>
/// The hauling scene built in the physics library alone, making the same calls in the same order as our layer
/// does, so both worlds step to the same poses and the timing difference is our layer's own cost.
/// </summary>
public sealed class PlainHaulingWorld
{
    private readonly World _world = new(new AVector2(0, -9.81f));
    private readonly List<Body> _bodies = [];
    private readonly AWheelJoint _backWheel;
    private int _steps;

    public PlainHaulingWorld(int boxes)
    {
        // Our layer keeps one static body for joints pinned to the world.
        _world.CreateBody(AVector2.Zero, 0, BodyType.Static);
        var ground = _world.CreateBody(AVector2.Zero, 0, BodyType.Static);
        var terrain = new Vertices(Terrain().Select(Of));
        // The false leaves the chain open, so no edge joins the last terrain point back to the
        // first.
        ground.CreateFixture(new ChainShape(terrain, false)).Friction = 1;

        var at = Car;
        var car = Dynamic(at, CarMass, Box(Vector2.Zero, CarSize, 1), BodyFriction);
        // Density 0 keeps the bed from adding mass to the car, and as a sensor it reports overlaps
        // without pushing the cargo.
        var bed = car.CreateFixture(Box(BedOffset, BedSize, 0));
        bed.IsSensor = true;
        var back = Dynamic(at + BackAxle, WheelMass, new CircleShape(WheelRadius, 1), 1);
        var front = Dynamic(at + FrontAxle, WheelMass, new CircleShape(WheelRadius, 1), 1);
        _backWheel = Wheel(car, back, BackAxle, DriveTorque, motor: true);
        Wheel(car, front, FrontAxle, 10000, motor: false);

        var trailer = Dynamic(at + TrailerOffset, TrailerMass, Box(Vector2.Zero, TrailerSize, 1), BodyFriction);
        var hitch = Of(Hitch);
        // The hitch is given in the trailer's frame. Taking it to world space and then into the
        // car's frame makes both anchors the same point at the start, so the hinge has no gap to
        // pull shut on the first step.
        var hinge = new ARevoluteJoint(trailer, car, hitch, car.GetLocalPoint(trailer.GetWorldPoint(hitch)), useWorldCoordinates: false)
        {
            MotorEnabled = false,
            MotorSpeed = 0,
            MaxMotorTorque = 10000,
            CollideConnected = false,
        };
        hinge.SetLimits(0, 0);
        hinge.LimitEnabled = false;
        _world.Add(hinge);

        var cargo = new List<Body>(boxes);
        for (var i = 0; i < boxes; i++)
            cargo.Add(Dynamic(CargoSpot(i), 1, Box(Vector2.Zero, new Vector2(CargoSize, CargoSize), 1), BodyFriction));

        _bodies.AddRange([car, back, front, trailer, .. cargo]);
    }

    public void Step()
    {
        // The step count is tested before it is raised, as in the other world, so both change
        // speed on the same step.
        if (LegStarts(_steps))
        {
            _backWheel.MotorEnabled = true;
            // The library takes radians per second, while the leg speed is in degrees: 180 becomes
            // about 3.14.
            _backWheel.MotorSpeed = LegSpeed(_steps) * DegToRad;
            _backWheel.MaxMotorTorque = DriveTorque;
        }
        _steps++;
        _world.Step(Engine.Core.Clock.PhysicsStep);
    }

    /// <summary>Same order as <see cref="OurHaulingWorld.Poses"/>.</summary>
    public List<BodyPose> Poses() =>
        [.. _bodies.Select(b => new BodyPose(b.Position.X, b.Position.Y, b.Rotation, b.LinearVelocity.X, b.LinearVelocity.Y, b.AngularVelocity))];

    public void Clear() => _world.Clear();

    private static AVector2 Of(Vector2 v) => new(v.X, v.Y);

    /// <summary>
    /// Corners run counter-clockwise from the lower left, offset by half the size. A 2 by 1 box
    /// around zero gives (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
    /// </summary>
    private static PolygonShape Box(Vector2 centre, Vector2 size, float density)
    {
        var h = size / 2;
        return new PolygonShape(new Vertices(4)
        {
            Of(centre + new Vector2(-h.X, -h.Y)),
            Of(centre + new Vector2(h.X, -h.Y)),
            Of(centre + new Vector2(h.X, h.Y)),
            Of(centre + new Vector2(-h.X, h.Y)),
        }, density);
    }

    /// <summary>A body with one shape whose mass is then set, keeping the shape's spread of it, as our layer does.</summary>
    private Body Dynamic(Vector2 at, float mass, Shape shape, float friction)
    {
        var body = _world.CreateBody(Of(at), 0, BodyType.Dynamic);
        body.AngularDamping = AngularDrag;
        body.CreateFixture(shape).Friction = friction;
        body.ResetMassData();
        var shapeMass = body.Mass;
        // Mass and inertia from the shape must both be read before the mass is overwritten, as
        // their ratio carries the shape's spread. A 2 by 1 box of density 1 has mass 2 and inertia
        // about 0.83; set to mass 10, its inertia becomes about 4.17. The shape needs a density
        // above zero, or the division has no valid mass to work with.
        var inertia = body.Inertia;
        body.Mass = mass;
        body.Inertia = inertia * mass / shapeMass;
        return body;
    }

    private AWheelJoint Wheel(Body car, Body wheel, Vector2 anchor, float torque, bool motor)
    {
        // The zero anchor passed here is replaced by the initializer: the axle offset on the car
        // and the wheel's own centre. The car is still unrotated when this runs, so the axis comes
        // out of GetWorldVector unchanged.
        var joint = new AWheelJoint(car, wheel, AVector2.Zero, car.GetWorldVector(Of(Axis)), useWorldCoordinates: false)
        {
            LocalAnchorA = Of(anchor),
            LocalAnchorB = AVector2.Zero,
            Frequency = Spring,
            DampingRatio = Damping,
            MotorEnabled = motor,
            MotorSpeed = 0,
            MaxMotorTorque = torque,
            CollideConnected = false,
        };
        _world.Add(joint);
        return joint;
    }
}
