using System.Numerics;
using CargoRoad.Engine.Rendering;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Filled shapes in window pixels, all made of plain triangles: raylib starts a new draw call whenever the kind
/// of primitive changes, so mixing in its line and circle calls would cost a draw call per shape. Backface
/// culling is off, so point order does not matter.
/// </summary>
public static class Paint
{
    public static Color ToRaylib(this Color32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Channel-wise product, as a tint works.</summary>
    public static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public static void Convex(ReadOnlySpan<Vector2> outline, Color color)
    {
        if (outline.Length < 3 || color.A == 0) return;
        var a = outline[0];
        for (var i = 1; i < outline.Length - 1; i++) Raylib.DrawTriangle(a, outline[i], outline[i + 1], color);
    }

    public static void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> indices, Color color)
    {
        if (color.A == 0) return;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            Raylib.DrawTriangle(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], color);
        }
    }

    public static void Outline(ReadOnlySpan<Vector2> outline, float thickness, Color color, bool closed = true)
    {
        if (outline.Length < 2 || color.A == 0 || !(thickness > 0)) return;
        var last = closed ? outline.Length : outline.Length - 1;
        for (var i = 0; i < last; i++) Line(outline[i], outline[(i + 1) % outline.Length], thickness, color);
    }

    public static void Line(Vector2 a, Vector2 b, float thickness, Color color)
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
        Raylib.DrawTriangle(a + side, a - side, b - side, color);
        Raylib.DrawTriangle(a + side, b - side, b + side, color);
    }

    /// <summary>A disc as a fan of triangles (see the class note on draw calls).</summary>
    public static void Disc(Vector2 centre, float radius, Color color, Vector2[] scratch)
    {
        var n = Math.Min(Geometry.SegmentsFor(radius), scratch.Length);
        for (var i = 0; i < n; i++)
        {
            var angle = i * MathF.Tau / n;
            scratch[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        Convex(scratch.AsSpan(0, n), color);
    }
}
