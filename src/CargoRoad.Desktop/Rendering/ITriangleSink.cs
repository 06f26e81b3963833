using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Where filled triangles in window pixels go: straight to raylib, or into a batch drawn at once.</summary>
public interface ITriangleSink
{
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);

    /// <summary>A convex outline as a fan from its first point; a batch shares the points between triangles.</summary>
    void Fan(ReadOnlySpan<Vector2> outline, Color color)
    {
        for (var i = 1; i < outline.Length - 1; i++) Triangle(outline[0], outline[i], outline[i + 1], color);
    }

    /// <summary>Triangles given as index triples into shared points; a batch stores only the points they use.</summary>
    void Mesh(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> triangles, Color color)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3) Triangle(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]], color);
    }
}
