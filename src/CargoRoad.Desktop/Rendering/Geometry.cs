using System.Numerics;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Outlines for shapes raylib cannot draw rotated: rounded rectangles and ellipses as point lists.</summary>
public static class Geometry
{
    public const int MaxCornerSegments = 16;
    public const int MaxEllipseSegments = 96;

    private static readonly Vector2[]?[] UnitCircles = new Vector2[MaxEllipseSegments + 1][];

    /// <summary>Outline of a rectangle with rounded corners, clockwise from the top-left arc (y down).</summary>
    public static Vector2[] RoundedRectangle(Vector2 min, Vector2 size, float radius, int segmentsPerCorner = 6)
    {
        var points = new Vector2[4 * (MaxCornerSegments + 1)];
        return points[..RoundedRectangle(points, min, size, radius, segmentsPerCorner)];
    }

    /// <summary>Writes the outline into <paramref name="into"/> (room for 4 × (MaxCornerSegments + 1) points); returns the count.</summary>
    public static int RoundedRectangle(Span<Vector2> into, Vector2 min, Vector2 size, float radius, int segmentsPerCorner = 6)
    {
        var r = Math.Clamp(radius, 0, MathF.Min(size.X, size.Y) / 2);
        segmentsPerCorner = Math.Min(segmentsPerCorner, MaxCornerSegments);
        if (r <= 0 || segmentsPerCorner < 1)
        {
            into[0] = min;
            into[1] = new Vector2(min.X + size.X, min.Y);
            into[2] = min + size;
            into[3] = new Vector2(min.X, min.Y + size.Y);
            return 4;
        }
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var centre = corner switch
            {
                0 => new Vector2(min.X + r, min.Y + r),
                1 => new Vector2(min.X + size.X - r, min.Y + r),
                2 => new Vector2(min.X + size.X - r, min.Y + size.Y - r),
                _ => new Vector2(min.X + r, min.Y + size.Y - r),
            };
            // Corner arcs start at 180°, 270°, 0°, 90° in y-down screen terms.
            var start = MathF.PI + corner * MathF.PI / 2;
            for (var s = 0; s <= segmentsPerCorner; s++)
            {
                var a = start + s * (MathF.PI / 2) / segmentsPerCorner;
                into[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            }
        }
        return n;
    }

    public static Vector2[] Ellipse(Vector2 centre, Vector2 radii, int segments)
    {
        var points = new Vector2[MaxEllipseSegments];
        return points[..Ellipse(points, centre, radii, segments)];
    }

    /// <summary>Writes the outline into <paramref name="into"/> (room for MaxEllipseSegments points); returns the count.</summary>
    public static int Ellipse(Span<Vector2> into, Vector2 centre, Vector2 radii, int segments)
    {
        var unit = UnitCircle(segments);
        for (var i = 0; i < unit.Length; i++) into[i] = centre + unit[i] * radii;
        return unit.Length;
    }

    /// <summary>Points on the unit circle from angle 0 (8 to MaxEllipseSegments of them), worked out once per count.</summary>
    public static Vector2[] UnitCircle(int segments)
    {
        segments = Math.Clamp(segments, 8, MaxEllipseSegments);
        if (UnitCircles[segments] is { } known) return known;
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return UnitCircles[segments] = points;
    }

    /// <summary>Enough segments for a smooth circle of this radius in pixels.</summary>
    public static int SegmentsFor(float radiusPixels) => Math.Clamp((int)(radiusPixels * 0.8f), 12, 96);

    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }
}
