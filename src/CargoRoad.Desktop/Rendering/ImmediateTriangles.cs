using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Triangles through raylib's own batch, which keeps their order among text and other raylib calls.</summary>
public sealed class ImmediateTriangles : ITriangleSink
{
    public static readonly ImmediateTriangles Instance = new();

    private ImmediateTriangles() { }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Raylib.DrawTriangle(a, b, c, color);
}
