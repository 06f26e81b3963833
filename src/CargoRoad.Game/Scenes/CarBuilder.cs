using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// Builds one roster car as a detached tree: the body tagged "Car" (with the drivetrain, both wheel joints, smoke,
/// engine sound, bed container and trailer mount) and its two wheels as children.
/// </summary>
public static class CarBuilder
{
    public const string CarTag = "Car";
    public const string BedTag = "Bak Value";
    public const string EngineClip = "Engine";
    public const int BodyOrder = 20;

    private static readonly Color32 Tyre = new(30, 30, 30);

    public static Entity Build(CarSpec spec, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var car = new Entity("Car" + spec.Index, CarTag) { LocalPosition = position };
        var body = car.Add(new RigidBody { Mass = spec.BodyMass, AngularDrag = 0.05f });
        foreach (var piece in spec.Hull!)
            car.Add(new PolygonCollider { Points = ToPoints(piece.Points!), Density = piece.Density, Friction = 0.6f });

        var painted = new List<Sprite>();
        for (var i = 0; i < spec.Parts!.Length; i++)
        {
            var part = spec.Parts[i];
            var sprite = car.AddChild(new Entity("Part " + i)).Add(new Sprite
            {
                Shape = SpriteShape.Polygon,
                Points = ToPoints(part.Points!),
                Color = ColourText.Parse(part.Color),
                SortingOrder = BodyOrder + i,
            });
            if (part.Painted) painted.Add(sprite);
        }

        var height = spec.Suspension!.AnchorHeight;
        var back = Wheel(car, "Wheel Back", spec.BackWheel!, height, spec);
        var front = Wheel(car, "Wheel Front", spec.FrontWheel!, height, spec);
        var suspension = new JointSuspension(spec.Suspension.DampingRatio, spec.Suspension.Frequency, 90);
        var backJoint = car.Add(new WheelJoint { ConnectedBody = back, Anchor = new Vector2(spec.BackWheel!.X, height), Suspension = suspension });
        var frontJoint = car.Add(new WheelJoint { ConnectedBody = front, Anchor = new Vector2(spec.FrontWheel!.X, height), Suspension = suspension });

        AddBed(car, spec.Bed!);
        var smoke = AddExhaust(car, spec.Exhaust!);
        var overheat = AddOverheatSmoke(car, spec.Engine!);
        var sound = car.Add(new AudioSource { Clip = new AudioClip(EngineClip), Loop = true, Volume = 0.6f, PlayOnActivate = true });
        var mount = car.AddChild(new Entity("pos") { LocalPosition = new Vector3(spec.Mount!.X, spec.Mount.Y, 0) });
        // The holder keeps the template's position as a world position, so the template sits where the mount is.
        var mountWorld = position + mount.LocalPosition;

        car.Add(new Car
        {
            frontWheels = frontJoint,
            backWheels = backJoint,
            smoke = smoke,
            smokeOverheat = overheat,
            soundEngine = sound,
            prefabsTrailer = new EntityTemplate("Trailer Holder", mountWorld, () => TrailerBuilder.BuildHolder(spec)),
            pos = mount,
            rb = body,
            frontDistanceCamera = spec.FrontDistanceCamera ?? -0.5f,
            reverseDistanceCamera = spec.ReverseDistanceCamera ?? -2.0f,
            carNitro = spec.CarNitro ?? 10,
            carTorque = spec.CarTorque,
            carPower = spec.CarPower,
            carBrake = spec.CarBrake ?? 25,
            carFuel = spec.CarFuel ?? 100,
            carPowerReverse = spec.CarPowerReverse ?? 250,
            childColor = [.. painted],
            maxGearUp = spec.MaxGearUp,
            minGearDown = spec.MinGearDown,
            gears = spec.Gears is { } g ? [.. g] : [10, 10, 2.3f, 2.0f, 1.9f, 1.7f],
            FactoryStiffness = spec.Suspension.Frequency,
            FactoryDamping = spec.Suspension.DampingRatio,
            FactoryHeigh = height,
        });
        return car;
    }

    internal static Vector2[] ToPoints(float[][] raw) => [.. raw.Select(p => new Vector2(p[0], p[1]))];

    private static RigidBody Wheel(Entity car, string name, WheelSpec spec, float height, CarSpec carSpec)
    {
        var wheel = car.AddChild(new Entity(name) { LocalPosition = new Vector3(spec.X, height, 0) });
        var body = wheel.Add(new RigidBody { Mass = carSpec.WheelMass, AngularDrag = 0.05f });
        wheel.Add(new CircleCollider { Radius = spec.Radius, Friction = carSpec.WheelFriction });
        var diameter = spec.Radius * 2;
        wheel.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(diameter, diameter), Color = Tyre, SortingOrder = BodyOrder + 40 });
        var rim = wheel.AddChild(new Entity("Rim"));
        rim.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(diameter * 0.6f, diameter * 0.6f), Color = ColourText.Parse(spec.Rim), SortingOrder = BodyOrder + 41 });
        // A spoke so the turning shows.
        var spoke = wheel.AddChild(new Entity("Spoke"));
        spoke.Add(new Sprite { Size = new Vector2(diameter * 0.58f, diameter * 0.1f), Color = Tyre, SortingOrder = BodyOrder + 42 });
        return body;
    }

    private static void AddBed(Entity car, AreaSpec bed)
    {
        var area = car.AddChild(new Entity("Bak", BedTag) { LocalPosition = new Vector3(bed.X, bed.Y, 0) });
        // A trigger only; its tiny density keeps the body's centre of mass where the solid parts put it.
        area.Add(new BoxCollider { Size = new Vector2(bed.Width, bed.Height), IsTrigger = true, Density = 0.001f });
    }

    private static ParticleEffect AddExhaust(Entity car, PointSpec at)
    {
        var exhaust = car.AddChild(new Entity("Exhaust", Car.SmokeTag) { LocalPosition = new Vector3(at.X, at.Y, 0) });
        return exhaust.Add(new ParticleEffect
        {
            EmissionRate = 50,
            StartLifetime = 0.3f,
            Gradient = new ColorGradient(Color32.Black, Color32.Black, 0.6f, 0.15f),
            Direction = 180,
            Spread = 25,
            StartSpeed = 1.2f,
            StartSize = 0.22f,
            Gravity = new Vector2(0, 0.8f),
            SortingOrder = BodyOrder - 1,
        });
    }

    private static ParticleEffect AddOverheatSmoke(Entity car, PointSpec at)
    {
        var engine = car.AddChild(new Entity("Overheat Smoke") { LocalPosition = new Vector3(at.X, at.Y, 0) });
        return engine.Add(new ParticleEffect
        {
            EmissionRate = 40,
            StartLifetime = 1.2f,
            Gradient = new ColorGradient(new Color32(200, 200, 200), new Color32(90, 90, 90), 0.9f, 0f),
            Direction = 90,
            Spread = 40,
            StartSpeed = 1.0f,
            StartSize = 0.35f,
            Gravity = new Vector2(0, 0.5f),
            PlayOnStart = false,
            SortingOrder = BodyOrder + 50,
        });
    }
}
