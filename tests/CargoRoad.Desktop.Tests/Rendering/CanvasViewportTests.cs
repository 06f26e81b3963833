/*
 * Checks the mapping between window pixels and a canvas that stays 720 units high while its width
 * follows the window's shape.
 */
using System.Numerics;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280f)]
    [InlineData(1920, 1080, 1.5f, 1280f)]
    [InlineData(960, 720, 1f, 960f)]
    [InlineData(1600, 600, 0.8333f, 1920f)]
    public void The_canvas_fills_the_window_edge_to_edge(int width, int height, float scale, float canvasWidth)
    {
        // For 1600 by 600 the scale is 600 / 720 = 0.8333, and the canvas is 1600 / 0.8333 = 1920
        // wide.
        var viewport = CanvasViewport.ForWindow(width, height);

        Assert.Equal(scale, viewport.Scale, 0.001f);
        Assert.Equal(canvasWidth, viewport.Width, 0.5f);
        // The far canvas corner is the far window corner: no bars on any side.
        var far = viewport.ToWindow(viewport.CanvasSize);
        Assert.Equal(width, far.X, 0.01f);
        Assert.Equal(height, far.Y, 0.01f);
        Assert.Equal(new Vector2(100, 50), viewport.ToCanvas(viewport.ToWindow(new Vector2(100, 50))));
    }

    [Fact]
    public void A_zero_sized_window_does_not_divide_by_zero()
    {
        var viewport = CanvasViewport.ForWindow(0, 0);

        // A height of 0 would give scale 0 and then 0 / 0 for the width, so scale 1 is expected
        // instead.
        Assert.Equal(1, viewport.Scale);
    }
}
