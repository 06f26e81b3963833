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
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Triangles_cover_the_polygon_exactly(string name, Vector2[] polygon)
    {
        var indices = Triangulator.Triangulate(polygon);

        Assert.True(indices.Length == (polygon.Length - 2) * 3, name);
        var covered = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var area = Geometry.SignedArea([polygon[indices[i]], polygon[indices[i + 1]], polygon[indices[i + 2]]]);
            // Every triangle keeps one winding; a flipped one would mean it lies outside the outline.
            Assert.True(area >= 0, $"{name}: triangle {i / 3} is flipped");
            covered += area;
        }
        Assert.Equal(MathF.Abs(Geometry.SignedArea(polygon)), covered, 0.01f);
    }

    [Fact]
    public void Too_few_points_or_no_area_give_nothing()
    {
        Assert.Empty(Triangulator.Triangulate([new(0, 0), new(1, 1)]));
        Assert.Empty(Triangulator.Triangulate([new(0, 0), new(1, 0), new(2, 0)]));
    }

    [Fact]
    public void A_self_crossing_outline_ends_instead_of_hanging()
    {
        Vector2[] bowtie = [new(0, 0), new(4, 4), new(4, 0), new(0, 2)];

        var indices = Triangulator.Triangulate(bowtie);

        Assert.Equal(6, indices.Length);
    }

    private static Vector2[] Terrain()
    {
        var points = new List<Vector2>();
        for (var x = 0f; x <= 30f; x += 0.5f) points.Add(new Vector2(x, 2 * MathF.Sin(x * 0.7f) + MathF.Sin(x * 2.1f)));
        points.Add(new Vector2(30, -10));
        points.Add(new Vector2(0, -10));
        return [.. points];
    }
}
