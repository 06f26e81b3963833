using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class UiRectTests
{
    /// <summary>
    /// Anchors are fractions of the parent's area, position is the pivot's offset from the anchors,
    /// and Size is added to whatever span the anchors cover.
    /// </summary>
    private static UiRect Place(Entity parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var e = new Entity("Element");
        var rect = e.Add<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.Size = size;
        parent.AddChild(e);
        return rect;
    }

    private static Entity Canvas()
    {
        var stage = new Stage();
        var canvas = new Entity("Canvas");
        canvas.Add<UiCanvas>();
        return stage.AddRoot(canvas);
    }

    /// <summary>
    /// Turning and scaling give small float errors, so corners are compared by distance and not
    /// exactly.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    // Point anchor at the bottom-right corner, pivot at the element's bottom right, 20 in from each edge.
    [InlineData(1, 1, 1, 1, 1, 1, -20, -20, 200, 100, 1060, 600, 200, 100)]
    // Centred.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 590, 335, 100, 50)]
    // Stretched across the top with a 10 margin each side: Size adds to the span.
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 10, -20, 60, 10, 10, 1260, 60)]
    public void AnchorsPivotAndSizePlaceTheRect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        // First row: the anchor is (1280, 720), the offset puts the pivot at (1260, 700), and
        // taking off the size gives (1060, 600). Third row: the width is 1280 - 20 = 1260, and a
        // pivot at its middle, x 640, puts the left edge at 640 - 630 = 10.
        var rect = Place(Canvas(), new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));

        var r = rect.LayoutRect;

        Assert.Equal(new ScreenRect(x, y, w, h), r);
    }

    [Fact]
    public void AChildIsLaidOutInsideItsParent()
    {
        var panel = Place(Canvas(), Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 100), new(400, 200));
        // The panel covers (100, 100) to (500, 300). The child's anchor and pivot are both the
        // bottom-right corner, so it starts 50 in from there, at (450, 250).
        var child = Place(panel.Entity, Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(50, 50));

        Assert.Equal(new ScreenRect(450, 250, 50, 50), child.LayoutRect);
    }

    [Fact]
    public void RotationTurnsCounterClockwiseAboutThePivot()
    {
        // A needle 100 long pointing right from its pivot at its left end, at (640, 360).
        var needle = Place(Canvas(), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0.5f), Vector2.Zero, new(100, 10));
        // Before the turn the top-left corner is 5 above the pivot, at (640, 355). A quarter turn
        // counterclockwise carries it to 5 left of the pivot, at (635, 360).
        needle.Entity.LocalRotation = 90;

        var c = needle.GetCorners();

        // Its tip now points up the screen (smaller y).
        Near(new Vector2(635, 360), c.TopLeft);
        Near(new Vector2(635, 260), c.TopRight);
        Near(new Vector2(645, 260), c.BottomRight);
        Near(new Vector2(645, 360), c.BottomLeft);
        Assert.Equal(90, needle.CanvasRotation);
    }

    [Fact]
    public void ScaleShrinksAboutThePivotAndCarriesToChildren()
    {
        var button = Place(Canvas(), Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(200, 200), new(100, 100));
        var icon = Place(button.Entity, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(20, 20));
        // The button spans 150 to 250 and shrinks about 200 to 155 to 245. The icon's 20 units
        // become 18 and start at the button's moved corner, giving 155 to 173.
        button.Entity.LocalScale = new Vector3(0.9f, 0.9f, 1);

        var b = button.GetCorners();
        var i = icon.GetCorners();

        Near(new Vector2(155, 155), b.TopLeft);
        Near(new Vector2(245, 245), b.BottomRight);
        Near(new Vector2(155, 155), i.TopLeft);
        Near(new Vector2(173, 173), i.BottomRight);
    }

    [Fact]
    public void ParentRotationCarriesToChildren()
    {
        var dial = Place(Canvas(), Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(300, 300), new(200, 200));
        // The mark sits inside the dial's right edge, with its centre at (395, 300). Half a turn
        // about (300, 300) takes it to (205, 300), and the old place must no longer count as
        // inside.
        var mark = Place(dial.Entity, new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(10, 10));
        dial.Entity.LocalRotation = 180;

        Near(new Vector2(205, 300), mark.GetCorners().Center);
        Assert.True(mark.Contains(new Vector2(205, 300)));
        Assert.False(mark.Contains(new Vector2(395, 300)));
    }

    [Fact]
    public void AZeroScaleContainsNothing()
    {
        var rect = Place(Canvas(), Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(300, 300), new(200, 200));
        // A zero on one axis flattens the rect to a line, so canvas points cannot be mapped back.
        // The result is null and not a division by zero, and even the pivot is outside.
        rect.Entity.LocalScale = new Vector3(0, 1, 1);

        Assert.False(rect.Contains(new Vector2(300, 300)));
        Assert.Null(rect.CanvasToLayout(new Vector2(300, 300)));
    }

    [Fact]
    public void ARectOnTheCanvasItselfIsTheWholeReferenceArea()
    {
        var canvas = Canvas();
        var rect = canvas.Add<UiRect>();
        // This size must have no effect: on the entity that holds the canvas, the rect is the full
        // reference area whatever its own settings.
        rect.Size = new Vector2(5, 5);

        Assert.Equal(new ScreenRect(0, 0, 1280, 720), rect.LayoutRect);
    }
}

public sealed class UiRectShrinkToCanvasTests
{
    private static UiRect Panel(Vector2 canvasSize, Vector2 anchor, Vector2 position, Vector2 size, out Stage stage)
    {
        stage = new Stage();
        stage.Ui.CanvasSize = canvasSize;
        var canvas = new Entity("Canvas");
        canvas.Add<UiCanvas>();
        stage.AddRoot(canvas);
        var e = new Entity("Panel");
        canvas.AddChild(e);
        var rect = e.Add<UiRect>().PlaceAt(anchor, position, size, anchor);
        rect.ShrinkToCanvas = true;
        return rect;
    }

    private static (Vector2 Min, Vector2 Max) Box(UiRect rect)
    {
        var q = rect.GetCorners();
        return (Vector2.Min(q.TopLeft, q.BottomRight), Vector2.Max(q.TopLeft, q.BottomRight));
    }

    [Theory]
    // A centred sheet 660 tall on a 576-tall canvas: drawn at (576 - 16) / 660 of its size, centred still.
    [InlineData(1024, 576, 0.5f, 0.5f, 0, 0, 928, 660, 0.84848f)]
    // A board pinned by its top 72 down keeps its top: it shrinks into what is left under it.
    [InlineData(1024, 576, 0.5f, 0, 0, 72, 928, 632, 0.7848f)]
    // Where it fits it keeps its size.
    [InlineData(1280, 720, 0.5f, 0.5f, 0, 0, 928, 660, 1)]
    // Too wide for a narrow canvas as well: the tighter side sets the size.
    [InlineData(768, 720, 0.5f, 0.5f, 0, 0, 928, 660, 0.8103f)]
    public void A_panel_larger_than_the_canvas_is_drawn_just_small_enough_to_fit(float w, float h, float ax, float ay, float x, float y, float pw, float ph, float expected)
    {
        var rect = Panel(new Vector2(w, h), new Vector2(ax, ay), new Vector2(x, y), new Vector2(pw, ph), out var stage);
        using (stage)
        {
            var (min, max) = Box(rect);

            Assert.Equal(expected, (max.X - min.X) / pw, 3);
            Assert.True(min.X >= UiRect.CanvasEdge - 0.01f && min.Y >= -0.01f, $"{min}");
            Assert.True(max.X <= w - UiRect.CanvasEdge + 0.01f && max.Y <= h - UiRect.CanvasEdge + 0.01f, $"{max}");
            if (ay == 0) Assert.Equal(y, min.Y, 3);
            // What is drawn is what is hit: a point inside the shrunk box hits the panel, one outside does not.
            Assert.True(rect.Contains((min + max) / 2));
            Assert.False(rect.Contains(max + new Vector2(1, 1)));
        }
    }

    [Fact]
    public void A_shrunk_panel_anchored_near_an_edge_is_moved_in_from_it()
    {
        // Pinned to the bottom right 4 units in: shrunk around that corner it still stands past the edge margin.
        var rect = Panel(new Vector2(1024, 576), Vector2.One, new Vector2(-4, -4), new Vector2(900, 700), out var stage);
        using (stage)
        {
            var (_, max) = Box(rect);

            Assert.Equal(1024 - UiRect.CanvasEdge, max.X, 2);
            Assert.Equal(576 - UiRect.CanvasEdge, max.Y, 2);
        }
    }
}
