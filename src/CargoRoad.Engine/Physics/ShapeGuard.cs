using nkast.Aether.Physics2D.Common;

namespace CargoRoad.Engine.Physics;

/// <summary>Rejects shapes the solver cannot handle (zero size, collapsed points) instead of crashing on them.</summary>
internal static class ShapeGuard
{
    public const float MinSize = 0.001f;

    public static bool TooClose(Vector2 a, Vector2 b) => (a - b).LengthSquared() < MinSize * MinSize;

    public static bool IsUsablePolygon(Vertices vertices)
    {
        if (vertices.Count < 3) return false;
        var area = 0f;
        for (var i = 0; i < vertices.Count; i++)
        {
            var a = vertices[i];
            var b = vertices[(i + 1) % vertices.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return Math.Abs(area) / 2 > MinSize * MinSize;
    }
}
