/*
 * Checks the outlines of rounded rectangles and ellipses by comparing their polygon area with the
 * exact formula and by keeping their points within the bounds. Area is taken as an absolute value,
 * so the winding is left open there.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public class GeometryTests
{
    [Fact]
    public void Zero_radius_gives_the_plain_rectangle()
    {
        var outline = Geometry.RoundedRectangle(new Vector2(1, 2), new Vector2(4, 3), 0);

        Assert.Equal([new(1, 2), new(5, 2), new(5, 5), new(1, 5)], outline);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(50f)]
    public void Rounded_outline_stays_inside_and_loses_only_the_corners(float radius)
    {
        var size = new Vector2(10, 4);
        var outline = Geometry.RoundedRectangle(Vector2.Zero, size, radius, segmentsPerCorner: 32);

        // The radius is capped at half the shorter side: 50 becomes 2. Each corner loses (1 -
        // π/4)r², so the area is 40 - 0.858 × 4, about 36.57.
        var r = MathF.Min(radius, 2);
        var expected = size.X * size.Y - (4 - MathF.PI) * r * r;
        Assert.Equal(expected, MathF.Abs(Geometry.SignedArea(outline)), 0.05f);
        Assert.All(outline, p => Assert.InRange(p.X, -0.001f, 10.001f));
        Assert.All(outline, p => Assert.InRange(p.Y, -0.001f, 4.001f));
    }

    [Fact]
    public void Ellipse_fits_its_radii()
    {
        var outline = Geometry.Ellipse(new Vector2(5, 5), new Vector2(3, 1), 64);

        Assert.Equal(MathF.PI * 3, MathF.Abs(Geometry.SignedArea(outline)), 0.05f);
        Assert.All(outline, p => Assert.InRange(p.X, 2 - 0.001f, 8.001f));
    }
}
