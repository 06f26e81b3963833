using System.Numerics;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Splits a simple polygon, convex or not, into triangles by ear clipping (terrain outlines are concave). Of the
/// ears, the one with the shortest cut goes first: a thin strip then becomes a row of small triangles instead
/// of a fan of long slivers, which multisampling rasterizers leave pin-holes between.
/// </summary>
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
        var byCut = new List<(float Length, int Position)>(n);
        while (remaining.Count > 3)
        {
            var count = remaining.Count;
            byCut.Clear();
            for (var idx = 0; idx < count; idx++)
            {
                var cut = pts[remaining[(idx + 1) % count]] - pts[remaining[(idx + count - 1) % count]];
                byCut.Add((cut.LengthSquared(), idx));
            }
            byCut.Sort(static (a, b) => a.Length != b.Length ? a.Length.CompareTo(b.Length) : a.Position.CompareTo(b.Position));
            // A self-touching or degenerate outline may have no ear left; clip the shortest corner rather than hang.
            var chosen = byCut[0].Position;
            foreach (var (_, idx) in byCut)
            {
                if (!IsEar(pts, remaining, idx)) continue;
                chosen = idx;
                break;
            }
            triangles.Add(remaining[(chosen + count - 1) % count]);
            triangles.Add(remaining[chosen]);
            triangles.Add(remaining[(chosen + 1) % count]);
            remaining.RemoveAt(chosen);
        }
        triangles.Add(remaining[0]);
        triangles.Add(remaining[1]);
        triangles.Add(remaining[2]);
        return [.. triangles];
    }

    private static bool IsEar(Vector2[] pts, List<int> remaining, int idx)
    {
        var count = remaining.Count;
        var prev = remaining[(idx + count - 1) % count];
        var cur = remaining[idx];
        var next = remaining[(idx + 1) % count];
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
