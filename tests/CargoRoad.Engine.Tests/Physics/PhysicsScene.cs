/*
 * Builds and runs the small worlds that the physics tests use. A scene owns one stage; the builder
 * methods make an entity, add its components and only then put it on the stage or under a parent.
 * Tests then advance time with Run or RunSeconds in frames of fixed length and dispose the scene
 * at the end, which disposes the stage.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Engine.Tests.Physics;

/// <summary>Small builders for physics tests: a stage plus boxes, ground and a two-wheel test car.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>
    /// Seconds per frame, 50 to the second. Tests rely on one physics step per frame at this
    /// length, for instance ten stays from Run(10).
    /// </summary>
    public const float Dt = 0.02f;

    public Stage Stage { get; } = new();

    public PhysicsWorld World => Stage.Physics;

    /// <summary>
    /// The entity is not on any stage yet: add components first, then pass it to Place. The
    /// position is local, so it is relative to the parent if it gets one.
    /// </summary>
    public static Entity At(string name, float x, float y, float rotation = 0)
    {
        var e = new Entity(name) { LocalPosition = new Vector3(x, y, 0), LocalRotation = rotation };
        return e;
    }

    /// <summary>A dynamic (or other kind of) box with its own body.</summary>
    public Entity Box(string name, float x, float y, float size = 1, BodyKind kind = BodyKind.Dynamic, Entity? parent = null)
    {
        var e = At(name, x, y);
        e.Add(new RigidBody { Kind = kind });
        e.Add(new BoxCollider { Size = new Vector2(size, size) });
        return Place(e, parent);
    }

    /// <summary>A static box without any body.</summary>
    public Entity Block(string name, float x, float y, float width, float height, Entity? parent = null)
    {
        var e = At(name, x, y);
        e.Add(new BoxCollider { Size = new Vector2(width, height) });
        return Place(e, parent);
    }

    /// <summary>A trigger area without a body of its own.</summary>
    public Entity Area(string name, float x, float y, float width, float height, Entity? parent = null)
    {
        var e = At(name, x, y);
        e.Add(new BoxCollider { Size = new Vector2(width, height), IsTrigger = true });
        return Place(e, parent);
    }

    /// <summary>Flat ground whose top is at y = 0, as a chain from x = -50 to 200.</summary>
    public Entity FlatGround()
    {
        var e = At("ground", 0, 0);
        e.Add(new ChainCollider { Points = [new Vector2(-50, 0), new Vector2(200, 0)], Friction = 1 });
        return Place(e, null);
    }

    /// <summary>A car body 3 x 0.6 with two wheels of radius 0.4 under it, on wheel joints.</summary>
    public TestCar Car(float x, float y, float frequency = 4, float damping = 0.7f, float carMass = 10, bool wheelsAsChildren = false)
    {
        var car = At("car", x, y);
        var body = car.Add(new RigidBody { Mass = carMass });
        car.Add(new BoxCollider { Size = new Vector2(3, 0.6f) });
        // Wheel centres sit where the joint anchors below fall, so the suspension starts
        // unstretched. For a car at y = 1 they are at 0.4, which with a radius of 0.4 just touches
        // ground at y = 0.
        var back = Wheel("back", x - 1.1f, y - 0.6f);
        var front = Wheel("front", x + 1.1f, y - 0.6f);
        var backJoint = car.Add(new WheelJoint
        {
            ConnectedBody = back.Get<RigidBody>(),
            Anchor = new Vector2(-1.1f, -0.6f),
            Suspension = new JointSuspension(damping, frequency, 90),
        });
        var frontJoint = car.Add(new WheelJoint
        {
            ConnectedBody = front.Get<RigidBody>(),
            Anchor = new Vector2(1.1f, -0.6f),
            Suspension = new JointSuspension(damping, frequency, 90),
        });
        if (wheelsAsChildren)
        {
            // Wheel positions were given in world coordinates, so the pose must be kept; read as
            // local, the car's position would be added a second time.
            car.AddChild(back, keepWorldPose: true);
            car.AddChild(front, keepWorldPose: true);
            Stage.AddRoot(car);
        }
        else
        {
            // The car enters before the wheels that its joints connect to, so the joints have to
            // cope with bodies that arrive later.
            Stage.AddRoot(car);
            Stage.AddRoot(back);
            Stage.AddRoot(front);
        }
        return new TestCar(car, body, back, front, backJoint, frontJoint);
    }

    private static Entity Wheel(string name, float x, float y)
    {
        var w = At(name, x, y);
        w.Add(new RigidBody { Mass = 1 });
        w.Add(new CircleCollider { Radius = 0.4f, Friction = 1 });
        return w;
    }

    public Entity Place(Entity e, Entity? parent)
    {
        if (parent != null) parent.AddChild(e);
        else Stage.AddRoot(e);
        return e;
    }

    public void Run(int frames) => Stage.RunFrames(frames, Dt);

    /// <summary>
    /// Rounded rather than cut off, because dividing by 0.02 can land just below a whole number and
    /// would lose a frame; 1.5 seconds give 75 frames.
    /// </summary>
    public void RunSeconds(float seconds) => Stage.RunFrames((int)MathF.Round(seconds / Dt), Dt);

    public void Dispose() => Stage.Dispose();
}

/// <summary>
/// Body and both joints sit on the Car entity; each wheel is the connected body of its joint.
/// </summary>
internal sealed record TestCar(
    Entity Car,
    RigidBody Body,
    Entity Back,
    Entity Front,
    WheelJoint BackJoint,
    WheelJoint FrontJoint);
