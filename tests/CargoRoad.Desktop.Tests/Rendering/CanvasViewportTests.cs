using System.Numerics;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public class CanvasViewportTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(640, 360, 0.5f, 0f, 0f)]
    [InlineData(1600, 720, 1f, 160f, 0f)]
    [InlineData(1280, 1024, 1f, 0f, 152f)]
    [InlineData(800, 800, 0.625f, 0f, 175f)]
    public void Canvas_keeps_its_proportions_with_bars_on_the_long_side(int width, int height, float scale, float x, float y)
    {
        var viewport = CanvasViewport.ForWindow(width, height);

        Assert.Equal(scale, viewport.Scale, 0.0001f);
        Assert.Equal(new Vector2(x, y), viewport.Offset);
        // The canvas corners land inside the window.
        var far = viewport.ToWindow(new Vector2(1280, 720));
        Assert.InRange(far.X, 0, width + 0.01f);
        Assert.InRange(far.Y, 0, height + 0.01f);
    }

    [Fact]
    public void Window_points_map_back_to_the_canvas()
    {
        var viewport = CanvasViewport.ForWindow(1600, 720);

        Assert.Equal(new Vector2(0, 0), viewport.ToCanvas(new Vector2(160, 0)));
        Assert.Equal(new Vector2(640, 360), viewport.ToCanvas(new Vector2(800, 360)));
        Assert.Equal(new Vector2(100, 50), viewport.ToCanvas(viewport.ToWindow(new Vector2(100, 50))));
    }

    [Fact]
    public void A_zero_sized_window_does_not_divide_by_zero()
    {
        var viewport = CanvasViewport.ForWindow(0, 0);

        Assert.Equal(1, viewport.Scale);
    }
}
