using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Effects;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes;

/// <summary>
/// Builds one roster car as a detached tree: the body tagged "Car" (with the drivetrain, both wheel joints, smoke,
/// engine sound, bed container and trailer mount) and its two wheels as children.
/// </summary>
public static class CarBuilder
{
    public const int BodyOrder = 20;

    private const float PanelEdgeWidth = 0.035f;

    private static readonly Color32 Tyre = new(30, 30, 30);
    private static readonly Color32 PanelEdge = new(40, 42, 50);
    private static readonly Color32 BedLiner = new(120, 112, 100);
    private const float BedLinerThickness = 0.05f;

    /// <summary>How far above its walls, in bed heights, the bed's load area reaches.</summary>
    public const float PileAllowance = 1f;

    public static Entity Build(CarData data, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(data);
        var car = new Entity("Car" + data.Index, Tags.Car) { LocalPosition = position, Layer = CargoLayers.Vehicle };
        var body = car.Add(new RigidBody { Mass = data.BodyMass, AngularDrag = 0.05f });
        foreach (var piece in data.Hull)
            car.Add(new PolygonCollider { Points = ToPoints(piece.Points), Density = piece.Density, Friction = 0.6f });

        var painted = new List<Sprite>();
        for (var i = 0; i < data.Parts.Length; i++)
        {
            var part = data.Parts[i];
            var sprite = car.AddChild(new Entity("Body Panel " + i)).Add(new Sprite
            {
                Shape = SpriteShape.Polygon,
                Points = ToPoints(part.Points),
                Color = ColourText.Parse(part.Color),
                SortingOrder = BodyOrder + i,
            });
            if (!part.Painted) continue;
            // A light body would melt into a pale sky without an edge.
            sprite.OutlineWidth = PanelEdgeWidth;
            sprite.OutlineColor = PanelEdge;
            painted.Add(sprite);
        }

        var height = data.Suspension.AnchorHeight;
        var back = Wheel(car, "Wheel Back", data.BackWheel, height, data);
        var front = Wheel(car, "Wheel Front", data.FrontWheel, height, data);
        var suspension = new JointSuspension(data.Suspension.DampingRatio, data.Suspension.Frequency, 90);
        var backJoint = car.Add(new WheelJoint { ConnectedBody = back, Anchor = new Vector2(data.BackWheel.X, height), Suspension = suspension });
        var frontJoint = car.Add(new WheelJoint { ConnectedBody = front, Anchor = new Vector2(data.FrontWheel.X, height), Suspension = suspension });

        AddBed(car, data.Bed);
        var smoke = AddExhaust(car, data.Exhaust);
        var overheat = AddOverheatSmoke(car, data.Engine);
        var sound = car.Add(new AudioSource { Clip = new AudioClip(SoundClips.Engine), Loop = true, Volume = 0.6f, PlayOnActivate = true });
        car.Add(new EngineVoice { Source = sound });
        var mount = car.AddChild(new Entity("pos") { LocalPosition = new Vector3(data.Mount.X, data.Mount.Y, 0) });
        // The holder keeps the template's position as a world position, so the template sits where the mount is.
        var mountWorld = position + mount.LocalPosition;

        car.Add(new Car
        {
            frontWheels = frontJoint,
            backWheels = backJoint,
            smoke = smoke,
            smokeOverheat = overheat,
            soundEngine = sound,
            prefabsTrailer = new EntityTemplate(TrailerBuilder.HolderName, mountWorld, () => TrailerBuilder.BuildHolder(data)),
            pos = mount,
            rb = body,
            frontDistanceCamera = data.FrontDistanceCamera,
            reverseDistanceCamera = data.ReverseDistanceCamera,
            carNitro = data.CarNitro,
            carTorque = data.CarTorque,
            carPower = data.CarPower,
            carBrake = data.CarBrake,
            carFuel = data.CarFuel,
            carPowerReverse = data.CarPowerReverse,
            childColor = [.. painted],
            maxGearUp = data.MaxGearUp,
            minGearDown = data.MinGearDown,
            gears = [.. data.Gears],
            FactoryStiffness = data.Suspension.Frequency,
            FactoryDamping = data.Suspension.DampingRatio,
            FactoryHeigh = height,
        });
        return car;
    }

    internal static Vector2[] ToPoints(float[][] raw) => [.. raw.Select(p => new Vector2(p[0], p[1]))];

    private static RigidBody Wheel(Entity car, string name, WheelData data, float height, CarData carData)
    {
        var wheel = car.AddChild(new Entity(name) { LocalPosition = new Vector3(data.X, height, 0) });
        var body = wheel.Add(new RigidBody { Mass = carData.WheelMass, AngularDrag = 0.05f });
        wheel.Add(new CircleCollider { Radius = data.Radius, Friction = carData.WheelFriction });
        var diameter = data.Radius * 2;
        wheel.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(diameter, diameter), Color = Tyre, SortingOrder = BodyOrder + 40 });
        var rim = wheel.AddChild(new Entity("Rim"));
        rim.Add(new Sprite { Shape = SpriteShape.Circle, Size = new Vector2(diameter * 0.6f, diameter * 0.6f), Color = ColourText.Parse(data.Rim), SortingOrder = BodyOrder + 41 });
        // A spoke so the turning shows.
        var spoke = wheel.AddChild(new Entity("Spoke"));
        spoke.Add(new Sprite { Size = new Vector2(diameter * 0.58f, diameter * 0.1f), Color = Tyre, SortingOrder = BodyOrder + 42 });
        return body;
    }

    private static void AddBed(Entity car, AreaData bed)
    {
        var area = car.AddChild(new Entity("Bak", Tags.BedLoad) { LocalPosition = new Vector3(bed.X, bed.Y, 0) });
        // A trigger only; its tiny density keeps the body's centre of mass where the solid parts put it. It reaches
        // a bed's height above the walls, so items piled on others still count as the load.
        var reach = bed.Height * (1 + PileAllowance);
        var box = area.Add(new BoxCollider
        {
            Size = new Vector2(bed.Width, reach),
            Offset = new Vector2(0, (reach - bed.Height) / 2),
            IsTrigger = true,
            Density = 0.001f,
        });
        // A faint liner on the bed's floor, behind the cargo; it dims while the bed holds a load.
        area.Add(new Sprite
        {
            Size = new Vector2(bed.Width * 0.96f, BedLinerThickness),
            Offset = new Vector2(0, (BedLinerThickness - bed.Height) / 2),
            Color = BedLiner,
            SortingOrder = CargoItemBuilder.ItemOrder - 1,
        });
        area.Add<BakBelakang>();
        area.Add(new BedReach { Area = box, BedHeight = bed.Height });
    }

    private static ParticleEffect AddExhaust(Entity car, PointData at)
    {
        var exhaust = car.AddChild(new Entity("Exhaust", Tags.ParticleSystem) { LocalPosition = new Vector3(at.X, at.Y, 0) });
        return exhaust.Add(new ParticleEffect
        {
            EmissionRate = 50,
            StartLifetime = 0.3f,
            Gradient = new ColorGradient(Color32.Black, Color32.Black, 0.6f, 0.15f),
            // Fast enough to leave the pipe: slow puffs pile up into a black ball while the car stands.
            Direction = 180,
            Spread = 35,
            StartSpeed = 2.2f,
            StartSize = 0.2f,
            Gravity = new Vector2(0, 1.5f),
            SortingOrder = BodyOrder - 1,
        });
    }

    private static ParticleEffect AddOverheatSmoke(Entity car, PointData at)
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
