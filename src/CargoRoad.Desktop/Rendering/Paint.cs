using System.Numerics;
using CargoRoad.Engine.Rendering;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Filled shapes in window pixels, all made of plain triangles, so a whole picture can go out as one batch.
/// Backface culling is off, so point order does not matter.
/// </summary>
public static class Paint
{
    public static Color ToRaylib(this Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Channel-wise product, as a tint works.</summary>
    public static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static void Convex(this ITriangleSink sink, ReadOnlySpan<Vector2> outline, Color color)
    {
        if (outline.Length < 3 || color.A == 0) return;
        sink.Fan(outline, color);
    }

    public static void Outline(this ITriangleSink sink, ReadOnlySpan<Vector2> outline, float thickness, Color color, bool closed = true)
    {
        if (outline.Length < 2 || color.A == 0 || !(thickness > 0)) return;
        var last = closed ? outline.Length : outline.Length - 1;
        for (var i = 0; i < last; i++) sink.Line(outline[i], outline[(i + 1) % outline.Length], thickness, color);
    }

    public static void Line(this ITriangleSink sink, Vector2 a, Vector2 b, float thickness, Color color)
    {
        var along = b - a;
        var length = along.Length();
        if (length <= 0) return;
        // Stretch each end by half the width so joined segments leave no notch at the corners.
        var dir = along / length;
        var half = thickness / 2;
        var side = new Vector2(-dir.Y, dir.X) * half;
        a -= dir * half;
        b += dir * half;
        sink.Fan([a + side, a - side, b - side, b + side], color);
    }

    /// <summary>A disc as a fan of triangles.</summary>
    public static void Disc(this ITriangleSink sink, Vector2 centre, float radius, Color color)
    {
        if (color.A == 0) return;
        var unit = Geometry.UnitCircle(Geometry.SegmentsFor(radius));
        Span<Vector2> points = stackalloc Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++) points[i] = centre + unit[i] * radius;
        sink.Fan(points, color);
    }
}
