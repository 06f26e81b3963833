using System.Numerics;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Splits a simple polygon, convex or not, into triangles by ear clipping (terrain outlines are concave).</summary>
public static class Triangulator
{
    /// <summary>Index triples into the polygon; empty for fewer than three points or a polygon with no area.</summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        var n = polygon.Count;
        if (n < 3) return [];
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++) pts[i] = polygon[i];
        var area = Geometry.SignedArea(pts);
        if (area == 0) return [];

        // Work counter-clockwise (positive area) so convex corners have a positive cross product.
        var remaining = new List<int>(n);
        for (var i = 0; i < n; i++) remaining.Add(area > 0 ? i : n - 1 - i);
        var triangles = new List<int>((n - 2) * 3);
        var guard = 0;
        var k = 0;
        while (remaining.Count > 3)
        {
            var count = remaining.Count;
            var idx = k % count;
            var prev = remaining[(idx + count - 1) % count];
            var cur = remaining[idx];
            var next = remaining[(idx + 1) % count];
            // A self-touching or degenerate outline may have no ear left; clip a corner anyway rather than hang.
            if (IsEar(pts, remaining, prev, cur, next) || ++guard > count)
            {
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                remaining.RemoveAt(idx);
                guard = 0;
                k = idx;
                continue;
            }
            k = idx + 1;
        }
        triangles.Add(remaining[0]);
        triangles.Add(remaining[1]);
        triangles.Add(remaining[2]);
        return [.. triangles];
    }

    private static bool IsEar(Vector2[] pts, List<int> remaining, int prev, int cur, int next)
    {
        var a = pts[prev];
        var b = pts[cur];
        var c = pts[next];
        if (Cross(b - a, c - b) <= 0) return false;
        foreach (var i in remaining)
        {
            if (i == prev || i == cur || i == next) continue;
            if (InTriangle(pts[i], a, b, c)) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
