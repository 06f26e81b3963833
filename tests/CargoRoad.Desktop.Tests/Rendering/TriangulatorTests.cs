/*
 * Checks that an outline is cut into triangles that fill it without gaps, overlaps or long
 * slivers, and that odd input still ends. Triangulate returns indices into the given points, three
 * for each triangle. The tests look up the corners and measure them with Geometry.SignedArea. Band
 * and Terrain build outlines shaped like the game's ground.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public class TriangulatorTests
{
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "square", [new(0, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "square clockwise", [new(0, 0), new(0, 2), new(2, 2), new(2, 0)] },
        { "L shape", [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "terrain", Terrain() },
        { "with collinear points", [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)] },
        { "thin band along a flat then hilly line", Band(0.35f) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly(string name, Vector2[] polygon)
    {
        var indices = Triangulator.Triangulate(polygon);

        // A simple outline of n points gives n - 2 triangles, so the L shape's 6 points give 4.
        // Collinear points count too, which is why a triangle of zero area is allowed below.
        Assert.True(indices.Length == (polygon.Length - 2) * 3, name);
        var covered = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var area = Geometry.SignedArea([polygon[indices[i]], polygon[indices[i + 1]], polygon[indices[i + 2]]]);
            // Every triangle keeps one winding; a flipped one would mean it lies outside the outline.
            Assert.True(area >= 0, $"{name}: triangle {i / 3} is flipped");
            covered += area;
        }
        // The two squares wind in opposite directions while their triangles must not, so the
        // outline's own sign is dropped. With no triangle flipped, an equal sum rules out both
        // gaps and overlaps.
        Assert.Equal(MathF.Abs(Geometry.SignedArea(polygon)), covered, 0.01f);
    }

    [Fact]
    public void A_thin_strip_becomes_small_triangles_not_long_slivers()
    {
        // Slivers the length of the strip show pin-holes along the grass under multisampling.
        var band = Band(0.35f);

        var indices = Triangulator.Triangulate(band);

        for (var i = 0; i < indices.Length; i += 3)
        {
            var xs = new[] { band[indices[i]].X, band[indices[i + 1]].X, band[indices[i + 2]].X };
            // The band's points are 0.5 apart in x, so a triangle may reach across two steps at
            // most.
            Assert.True(xs.Max() - xs.Min() <= 1f, $"triangle {i / 3} spans {xs.Max() - xs.Min()} units");
        }
    }

    [Fact]
    public void Too_few_points_or_no_area_give_nothing()
    {
        Assert.Empty(Triangulator.Triangulate([new(0, 0), new(1, 1)]));
        // Three points are enough in number, but on one line they enclose nothing.
        Assert.Empty(Triangulator.Triangulate([new(0, 0), new(1, 0), new(2, 0)]));
    }

    [Fact]
    public void A_self_crossing_outline_ends_instead_of_hanging()
    {
        // The first and third edges cross. The signed area is not zero, so this does not end early
        // as an empty outline, and (4 - 2) × 3 = 6 indices are still expected.
        Vector2[] bowtie = [new(0, 0), new(4, 4), new(4, 0), new(0, 2)];

        var indices = Triangulator.Triangulate(bowtie);

        Assert.Equal(6, indices.Length);
    }

    /// <summary>A grass strip as the road's ground is drawn: a flat run, then hills, and back along the bottom.</summary>
    private static Vector2[] Band(float depth)
    {
        var top = new List<Vector2>();
        // The step of 0.5 is exact in binary, so x reaches 40 and gives 81 points. The sine starts
        // from 0 at x = 12, so the hills join the flat run without a jump.
        for (var x = 0f; x <= 40f; x += 0.5f) top.Add(new Vector2(x, x < 12 ? 0 : 1.5f * MathF.Sin((x - 12) * 0.4f)));
        var band = new List<Vector2>(top);
        // Going back in reverse order closes the outline without crossing itself.
        for (var i = top.Count - 1; i >= 0; i--) band.Add(top[i] - new Vector2(0, depth));
        return [.. band];
    }

    private static Vector2[] Terrain()
    {
        var points = new List<Vector2>();
        for (var x = 0f; x <= 30f; x += 0.5f) points.Add(new Vector2(x, 2 * MathF.Sin(x * 0.7f) + MathF.Sin(x * 2.1f)));
        // Two deep corners close the surface into a solid block, far below its lowest dip.
        points.Add(new Vector2(30, -10));
        points.Add(new Vector2(0, -10));
        return [.. points];
    }
}
