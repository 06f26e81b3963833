using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Where filled triangles in window pixels go: straight to raylib, or into a batch drawn at once.</summary>
public interface ITriangleSink
{
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color);
}
