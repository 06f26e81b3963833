using BenchmarkDotNet.Attributes;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using ARevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace CargoRoad.Bench;

/// <summary>
/// One physics step of a hauling scene: a car on two wheel joints with a truck-bed trigger, a trailer on a hinge,
/// 100 loose cargo boxes and a 2,000-point terrain chain. The car drives back and forth over the cargo so the
/// scene stays busy. The same world is also built and stepped in the physics library alone, as the baseline.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Dt = Clock.PhysicsStep;
    private const int StepsPerLeg = 400;
    private const float DriveSpeed = 600f;
    private const float DriveTorque = 200f;

    private Stage _stage = null!;
    private WheelJoint _ourBackWheel = null!;
    private int _ourSteps;

    private World _plain = null!;
    private AWheelJoint _plainBackWheel = null!;
    private int _plainSteps;

    [GlobalSetup]
    public void Setup()
    {
        BuildOurs();
        BuildPlain();
        // Let the cargo land and the car get going before measuring.
        for (var i = 0; i < 100; i++)
        {
            StepOurs();
            StepPlain();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Dispose();
        _plain.Clear();
    }

    [Benchmark(Baseline = true)]
    public void PlainLibraryStep() => StepPlain();

    [Benchmark]
    public void OurPhysicsStep() => StepOurs();

    private void StepOurs()
    {
        if (_ourSteps++ % StepsPerLeg == 0) _ourBackWheel.MotorSpeed = Leg(_ourSteps) * DriveSpeed;
        _stage.Physics.Step(Dt);
        _stage.Physics.DeliverTriggers();
    }

    private void StepPlain()
    {
        if (_plainSteps++ % StepsPerLeg == 0) _plainBackWheel.MotorSpeed = Leg(_plainSteps) * DriveSpeed * MathF.PI / 180f;
        _plain.Step(Dt);
    }

    /// <summary>Forward (negative motor speed) on even legs, back on odd ones.</summary>
    private static float Leg(int step) => step / StepsPerLeg % 2 == 0 ? -1f : 1f;

    private static Vector2[] Terrain()
    {
        var points = new Vector2[2000];
        for (var i = 0; i < points.Length; i++)
        {
            var x = -50 + i * 0.5f;
            points[i] = new Vector2(x, 1.5f * MathF.Sin(x * 0.05f) + 0.3f * MathF.Sin(x * 0.23f));
        }
        return points;
    }

    private static float GroundAt(float x) => 1.5f * MathF.Sin(x * 0.05f) + 0.3f * MathF.Sin(x * 0.23f);

    private static Vector2 CargoSpot(int i) => new(25 + i % 25 * 0.8f, GroundAt(25 + i % 25 * 0.8f) + 1 + i / 25 * 0.6f);

    // ---- our layer ----

    private void BuildOurs()
    {
        _stage = new Stage();
        var ground = new Entity("ground");
        ground.Add(new ChainCollider { Points = Terrain(), Friction = 1 });
        _stage.AddRoot(ground);

        var y = GroundAt(20) + 1.2f;
        var car = At("car", 20, y);
        var carBody = car.Add(new RigidBody { Mass = 10 });
        car.Add(new BoxCollider { Size = new Vector2(3, 0.6f) });
        var bed = At("bed", -0.8f, 0.8f);
        bed.Add(new BoxCollider { Size = new Vector2(1.4f, 0.8f), IsTrigger = true });
        car.AddChild(bed);
        var back = Wheel("back", 20 - 1.1f, y - 0.6f);
        var front = Wheel("front", 20 + 1.1f, y - 0.6f);
        car.AddChild(back, keepWorldPose: true);
        car.AddChild(front, keepWorldPose: true);
        _ourBackWheel = car.Add(new WheelJoint
        {
            ConnectedBody = back.Get<RigidBody>(),
            Anchor = new Vector2(-1.1f, -0.6f),
            Suspension = new JointSuspension(0.7f, 4, 90),
            UseMotor = true,
            Motor = new JointMotor(0, DriveTorque),
        });
        car.Add(new WheelJoint
        {
            ConnectedBody = front.Get<RigidBody>(),
            Anchor = new Vector2(1.1f, -0.6f),
            Suspension = new JointSuspension(0.7f, 4, 90),
        });
        _stage.AddRoot(car);

        var trailer = At("trailer", 20 - 3.2f, y - 0.2f);
        trailer.Add(new RigidBody { Mass = 4 });
        trailer.Add(new BoxCollider { Size = new Vector2(2, 0.4f) });
        trailer.Add(new HingeJoint { Anchor = new Vector2(1.4f, 0), ConnectedBody = carBody });
        _stage.AddRoot(trailer);

        var loose = new Entity("loose");
        for (var i = 0; i < 100; i++)
        {
            var spot = CargoSpot(i);
            var item = At($"cargo{i}", spot.X, spot.Y);
            item.Tag = "Barang";
            item.Add(new RigidBody());
            item.Add(new BoxCollider { Size = new Vector2(0.4f, 0.4f) });
            loose.AddChild(item);
        }
        _stage.AddRoot(loose);
    }

    private static Entity At(string name, float x, float y) => new(name) { LocalPosition = new Vector3(x, y, 0) };

    private static Entity Wheel(string name, float x, float y)
    {
        var w = At(name, x, y);
        w.Add(new RigidBody { Mass = 1 });
        w.Add(new CircleCollider { Radius = 0.4f, Friction = 1 });
        return w;
    }

    // ---- the library alone, with the same bodies, shapes, masses and joints ----

    private void BuildPlain()
    {
        _plain = new World(new AVector2(0, -9.81f));
        var ground = _plain.CreateBody(AVector2.Zero, 0, BodyType.Static);
        var terrain = new Vertices(Terrain().Select(p => new AVector2(p.X, p.Y)));
        ground.CreateFixture(new ChainShape(terrain, false)).Friction = 1;

        var y = GroundAt(20) + 1.2f;
        var car = Dynamic(20, y, new PolygonShape(PolygonTools.CreateRectangle(1.5f, 0.3f), 1), 10, 0.4f);
        var bed = car.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.7f, 0.4f, new AVector2(-0.8f, 0.8f), 0), 0));
        bed.IsSensor = true;
        var back = Dynamic(20 - 1.1f, y - 0.6f, new CircleShape(0.4f, 1), 1, 1);
        var front = Dynamic(20 + 1.1f, y - 0.6f, new CircleShape(0.4f, 1), 1, 1);
        _plainBackWheel = PlainWheel(car, back, new AVector2(-1.1f, -0.6f));
        _plainBackWheel.MotorEnabled = true;
        _plainBackWheel.MaxMotorTorque = DriveTorque;
        PlainWheel(car, front, new AVector2(1.1f, -0.6f));

        var trailer = Dynamic(20 - 3.2f, y - 0.2f, new PolygonShape(PolygonTools.CreateRectangle(1, 0.2f), 1), 4, 0.4f);
        var hitch = new AVector2(1.4f, 0);
        _plain.Add(new ARevoluteJoint(trailer, car, hitch, car.GetLocalPoint(trailer.GetWorldPoint(hitch))));

        for (var i = 0; i < 100; i++)
        {
            var spot = CargoSpot(i);
            Dynamic(spot.X, spot.Y, new PolygonShape(PolygonTools.CreateRectangle(0.2f, 0.2f), 1), 1, 0.4f);
        }
    }

    private Body Dynamic(float x, float y, Shape shape, float mass, float friction)
    {
        var body = _plain.CreateBody(new AVector2(x, y), 0, BodyType.Dynamic);
        body.AngularDamping = 0.05f;
        body.CreateFixture(shape).Friction = friction;
        var inertia = body.Inertia;
        var shapeMass = body.Mass;
        body.Mass = mass;
        body.Inertia = inertia * mass / shapeMass;
        return body;
    }

    private AWheelJoint PlainWheel(Body car, Body wheel, AVector2 anchor)
    {
        var joint = new AWheelJoint(car, wheel, AVector2.Zero, new AVector2(0, 1))
        {
            LocalAnchorA = anchor,
            LocalAnchorB = AVector2.Zero,
            Frequency = 4,
            DampingRatio = 0.7f,
            MaxMotorTorque = 10000,
        };
        _plain.Add(joint);
        return joint;
    }
}
