using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;

namespace CargoRoad.Game.Driving;

/// <summary>
/// A truck left lying on its roof or side has no way on: after a while it is offered to be put back on its wheels
/// where it lies, standing still. The load it still carries (what the bed and the trailer still count) rides along;
/// cargo that fell stays where it lies. The truck is set down just clear of the ground, and moved sideways to the
/// nearest spot with no loose item under or against it and no fixed part of the scene (a wall, a belt) in its way.
/// </summary>
public class TruckRighting : Behaviour
{
    /// <summary>Seconds the truck must lie before the offer comes; a wheelie comes back well within it.</summary>
    public const float OfferDelay = 3;

    /// <summary>Tilt against the ground under it, in degrees, from which the truck counts as lying on its side or roof.</summary>
    public const float LyingTilt = 65;

    /// <summary>Gap left between the righted truck and the ground, in world units.</summary>
    public const float Clearance = 0.05f;

    /// <summary>Farthest the truck is moved sideways, either way, to find ground free of loose items.</summary>
    public const float MaxNudge = 12;

    private const float NudgeStep = 0.5f;

    // Loose items this close to the set-down truck still count as under or against it.
    private const float ItemMargin = 0.15f;

    private const float EdgeSample = 0.25f;

    // The ground's own shapes may stand this far above its height line between their points.
    private const float GroundSlack = 0.1f;

    private const int CircleSamples = 16;

    /// <summary>The offer (the button and its plate), shown while it stands.</summary>
    public Entity? offer;

    /// <summary>The scene's ground height at x; without it nothing is offered.</summary>
    public Func<float, float>? ground;

    /// <summary>Seconds the driven truck has been lying so far; 0 while it is on its wheels.</summary>
    public float lyingTime;

    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _found = [];
    private readonly List<Vector2> _points = [];

    /// <summary>The offer stands: the truck has lain long enough.</summary>
    public bool IsOffered => lyingTime >= OfferDelay;

    protected override void OnActivate() => offer?.SetActive(IsOffered);

    protected override void OnPhysicsStep()
    {
        var was = IsOffered;
        lyingTime = DrivenTruck() is { } truck && ground != null && IsLying(truck, ground) ? lyingTime + Stage.Clock.FixedDeltaTime : 0;
        if (IsOffered != was) offer?.SetActive(IsOffered);
    }

    /// <summary>The tilt of the truck against the ground under it, in degrees, 0 to 180.</summary>
    public static float Tilt(Entity truck, Func<float, float> ground)
    {
        ArgumentNullException.ThrowIfNull(truck);
        ArgumentNullException.ThrowIfNull(ground);
        var slope = SlopeAt(ground, truck.Position.X);
        return MathF.Abs(Normalised(truck.Rotation - slope));
    }

    public static bool IsLying(Entity truck, Func<float, float> ground) => Tilt(truck, ground) >= LyingTilt;

    /// <summary>Bound to the offer's button and key: rights the truck while the offer stands.</summary>
    public void RightTheTruck()
    {
        if (!IsOffered || ground == null || DrivenTruck() is not { } truck) return;
        Right(truck, ground);
        lyingTime = 0;
        offer?.SetActive(false);
    }

    /// <summary>
    /// Puts the truck on its wheels near where it lies, level with the ground under it, just clear of the ground
    /// and of loose items, its trailer straight behind it, every part of it still.
    /// </summary>
    public void Right(Entity truck, Func<float, float> ground)
    {
        ArgumentNullException.ThrowIfNull(truck);
        ArgumentNullException.ThrowIfNull(ground);
        var from = truck.Position;
        for (var i = 0; i <= 2 * MaxNudge / NudgeStep; i++)
        {
            // 0, +½, −½, +1, −1 ...: the nearest free spot wins.
            var dx = (i + 1) / 2 * NudgeStep * (i % 2 == 1 ? 1 : -1);
            var x = from.X + dx;
            SetDown(truck, ground, x);
            if (!HasItemsNear(truck, ground)) return;
        }
        // Nowhere free within reach: it stays where it lay, on its wheels.
        SetDown(truck, ground, from.X);
    }

    /// <summary>The truck upright at a spot, its trailer straight behind it, and every part of it still.</summary>
    public static void Upright(Entity truck, Vector2 at, float angle)
    {
        ArgumentNullException.ThrowIfNull(truck);
        truck.Rotation = angle;
        truck.Position = new Vector3(at, truck.Position.Z);
        if (Trailer(truck) is { } trailer)
        {
            var hitch = truck.FindChild("pos")!.Position;
            var anchor = trailer.Get<HingeJoint>()!.Anchor;
            trailer.Rotation = angle;
            trailer.Position = new Vector3(new Vector2(hitch.X, hitch.Y) - Entity.Rotate(anchor, angle), trailer.Position.Z);
        }
        foreach (var body in truck.GetAllInChildren<RigidBody>())
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
            body.WakeUp();
        }
    }

    // Level with the ground between its wheels, then raised or lowered so its lowest point clears the ground.
    private void SetDown(Entity truck, Func<float, float> ground, float x)
    {
        var angle = SlopeAt(ground, x);
        var y = truck.Position.Y;
        Upright(truck, new Vector2(x, y), angle);
        var lift = float.MinValue;
        foreach (var p in SolidPoints(truck)) lift = MathF.Max(lift, ground(p.X) + Clearance - p.Y);
        if (lift != float.MinValue) Upright(truck, new Vector2(x, y + lift), angle);
    }

    // A loose item in the space the truck and its loads take, or under it down to the ground; or a fixed part of
    // the scene (a wall, a belt) that stands above the ground where the truck's solid shapes are.
    private bool HasItemsNear(Entity truck, Func<float, float> ground)
    {
        _colliders.Clear();
        truck.CollectInChildren(_colliders);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (solidMin, solidMax) = (min, max);
        foreach (var c in _colliders)
        {
            if (!Stage.Physics.BoundsOf(c, out var lo, out var hi)) continue;
            (min, max) = (Vector2.Min(min, lo), Vector2.Max(max, hi));
            if (!c.IsTrigger) (solidMin, solidMax) = (Vector2.Min(solidMin, lo), Vector2.Max(solidMax, hi));
        }
        if (min.X > max.X) return false;
        for (var x = min.X; x <= max.X; x += EdgeSample) min.Y = MathF.Min(min.Y, ground(x));
        _found.Clear();
        Stage.Physics.QueryBox(min - new Vector2(ItemMargin), max + new Vector2(ItemMargin), _found);
        foreach (var c in _found)
        {
            if (c.AttachedBody is { } body)
            {
                if (body.Kind != BodyKind.Static && !IsWithin(body.Entity, truck)) return true;
            }
            else if (StandsInTheWay(c, ground, solidMin, solidMax))
            {
                return true;
            }
        }
        return false;
    }

    // A fixed shape that overlaps the truck's solid space and rises above the ground line there: not the ground.
    // A chain is a line with no inside, the way a road's ground is drawn; the height line stands for it.
    private bool StandsInTheWay(Collider fixedShape, Func<float, float> ground, Vector2 solidMin, Vector2 solidMax)
    {
        if (fixedShape is ChainCollider) return false;
        if (!Stage.Physics.BoundsOf(fixedShape, out var lo, out var hi)) return false;
        if (hi.X < solidMin.X || lo.X > solidMax.X || hi.Y < solidMin.Y || lo.Y > solidMax.Y) return false;
        var top = float.MinValue;
        for (var x = MathF.Max(lo.X, solidMin.X); x <= MathF.Min(hi.X, solidMax.X) + EdgeSample; x += EdgeSample)
            top = MathF.Max(top, ground(MathF.Min(x, hi.X)));
        return hi.Y > top + GroundSlack;
    }

    // World points on the outline of every solid shape of the truck, its trailer and what they carry.
    private List<Vector2> SolidPoints(Entity truck)
    {
        _points.Clear();
        _colliders.Clear();
        truck.CollectInChildren(_colliders);
        foreach (var c in _colliders)
        {
            if (c.IsTrigger) continue;
            var e = c.Entity;
            switch (c)
            {
                case PolygonCollider polygon:
                    Outline(e, [.. polygon.Points.Select(p => p + c.Offset)]);
                    break;
                case BoxCollider box:
                    var h = box.Size / 2;
                    Outline(e, [c.Offset - h, c.Offset + new Vector2(h.X, -h.Y), c.Offset + h, c.Offset + new Vector2(-h.X, h.Y)]);
                    break;
                case CircleCollider circle:
                    var scale = e.LossyScale;
                    var r = circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                    var centre = World(e, c.Offset);
                    for (var i = 0; i < CircleSamples; i++)
                    {
                        var a = i * MathF.Tau / CircleSamples;
                        _points.Add(centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
                    }
                    break;
            }
        }
        return _points;
    }

    private void Outline(Entity e, Vector2[] local)
    {
        for (var i = 0; i < local.Length; i++)
        {
            var (a, b) = (World(e, local[i]), World(e, local[(i + 1) % local.Length]));
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / EdgeSample));
            for (var s = 0; s < steps; s++) _points.Add(Vector2.Lerp(a, b, (float)s / steps));
        }
    }

    private static Vector2 World(Entity e, Vector2 local)
    {
        var p = e.TransformPoint(new Vector3(local, 0));
        return new Vector2(p.X, p.Y);
    }

    private static bool IsWithin(Entity e, Entity root)
    {
        for (var p = e; p != null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }

    // The trailer the truck pulls: the shown one on its holder, if any.
    private static Entity? Trailer(Entity truck)
    {
        if (truck.FindChild("pos")?.Children is not { } holders) return null;
        foreach (var holder in holders)
        {
            foreach (var t in holder.Children)
            {
                if (t.ActiveSelf && t.Get<HingeJoint>() != null) return t;
            }
        }
        return null;
    }

    // Over a truck's wheelbase or so, in degrees.
    private static float SlopeAt(Func<float, float> ground, float x)
    {
        const float half = 1.2f;
        return MathF.Atan2(ground(x + half) - ground(x - half), 2 * half) * 180 / MathF.PI;
    }

    private static float Normalised(float degrees)
    {
        var d = degrees % 360;
        if (d > 180) d -= 360;
        if (d <= -180) d += 360;
        return d;
    }

    private static Entity? DrivenTruck() => Car.instance.IsAlive() && Car.instance.IsActive ? Car.instance.Entity : null;
}
