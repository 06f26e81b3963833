using System.Numerics;

namespace CargoRoad.Players;

/// <summary>
/// What a drive felt like: seconds with both wheels off the ground, the largest body tilt either way, and the
/// metres climbed (the rises of the ground under the car added up, so springing on bumps does not count).
/// </summary>
public sealed class RideMeter(IReadOnlyList<Vector2> ground)
{
    /// <summary>A wheel counts as touching within this gap of the ground, which covers the solver's slop.</summary>
    public const float ContactGap = 0.03f;

    private float? _lastGround;
    private bool _landed;

    public double AirSeconds { get; private set; }

    public float MaxTilt { get; private set; }

    public float Climb { get; private set; }

    /// <summary>Records one frame of the given length once the car and its wheels have moved.</summary>
    public void Record(float frameTime, Vector2 car, float tilt, Vector2 back, float backRadius, Vector2 front, float frontRadius)
    {
        MaxTilt = Math.Max(MaxTilt, MathF.Abs(tilt));
        var grounded = Touches(back, backRadius) || Touches(front, frontRadius);
        // The car is dropped onto the road at the start; that fall is not a jump.
        _landed |= grounded;
        if (_landed && !grounded) AirSeconds += frameTime;
        var under = HeightAt(car.X);
        if (_lastGround is { } last && under > last) Climb += under - last;
        _lastGround = under;
    }

    /// <summary>Height of the ground line at x; the ends hold their heights beyond the line.</summary>
    public float HeightAt(float x)
    {
        if (x <= ground[0].X) return ground[0].Y;
        if (x >= ground[^1].X) return ground[^1].Y;
        var i = EdgeAt(x);
        var a = ground[i];
        var b = ground[i + 1];
        return a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
    }

    /// <summary>True when the circle reaches one of the ground edges near it.</summary>
    private bool Touches(Vector2 centre, float radius)
    {
        var reach = radius + ContactGap;
        if (centre.Y - HeightAt(centre.X) > reach * 2) return false;
        for (var i = EdgeAt(centre.X - reach); i + 1 < ground.Count && ground[i].X <= centre.X + reach; i++)
        {
            if (DistanceToEdge(centre, ground[i], ground[i + 1]) <= reach) return true;
        }
        return false;
    }

    /// <summary>Index of the point that starts the edge under x (0 left of the line).</summary>
    private int EdgeAt(float x)
    {
        var lo = 0;
        var hi = ground.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (ground[mid].X <= x) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private static float DistanceToEdge(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
