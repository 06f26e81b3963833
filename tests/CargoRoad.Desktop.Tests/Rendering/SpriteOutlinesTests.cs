/*
 * Checks the cache that keeps the outline computed for a sprite between calls. A kept outline may
 * be given back only while the sprite's size, shape and corner radius, and the inset asked for,
 * are the same. The tests therefore ask once, change something, and ask the same cache again.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public class SpriteOutlinesTests
{
    public static TheoryData<string, Action<Sprite>, Vector2> Changes => new()
    {
        { "size", s => s.Size = new Vector2(4, 2), new Vector2(-2, -1) },
        { "shape to circle", s => s.Shape = SpriteShape.Circle, new Vector2(1, 0) },
        { "corner rounded", s => { s.Shape = SpriteShape.RoundedRectangle; s.CornerRadius = 0.5f; }, new Vector2(-1, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_sprite_gets_a_new_outline_not_the_kept_one(string change, Action<Sprite> apply, Vector2 firstPoint)
    {
        var outlines = new SpriteOutlines();
        var sprite = new Sprite { Size = new Vector2(2, 2) };
        // This first call fills the cache; without it there would be no old outline to be returned
        // by mistake.
        Assert.Equal(new Vector2(-1, -1), outlines.Get(sprite, segments: 8)[0]);

        apply(sprite);

        var first = outlines.Get(sprite, segments: 8)[0];
        // The circle's first point lies at angle 0, on the right; the rounded rectangle's lies on
        // the left edge, one corner radius from the corner.
        Assert.True(Vector2.Distance(firstPoint, first) < 1e-4f, $"{change}: first point {first}");
    }

    [Fact]
    public void The_inset_outline_is_kept_apart_from_the_full_one()
    {
        var outlines = new SpriteOutlines();
        var sprite = new Sprite { Size = new Vector2(2, 2) };

        // ToArray takes a copy, so later calls cannot alter what is compared below.
        var full = outlines.Get(sprite, 0).ToArray();
        var inset = outlines.Get(sprite, 0, inset: 0.25f).ToArray();

        Assert.Equal([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)], full);
        Assert.Equal([new(-0.75f, -0.75f), new(0.75f, -0.75f), new(0.75f, 0.75f), new(-0.75f, 0.75f)], inset);
        // Asking for the full outline again shows that the inset one did not replace it.
        Assert.Equal(full, outlines.Get(sprite, 0).ToArray());
    }

    [Fact]
    public void A_polygon_gives_its_own_points()
    {
        Vector2[] points = [new(0, 0), new(1, 0), new(0, 1)];

        Assert.Equal(points, new SpriteOutlines().Get(new Sprite { Shape = SpriteShape.Polygon, Points = points }, 8).ToArray());
    }
}
