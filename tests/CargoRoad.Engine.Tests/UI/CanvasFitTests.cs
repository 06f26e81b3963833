/*
 * Checks that CanvasFit.For scales by window height over 720 and lets the canvas width follow:
 * 1600 x 600 gives 600 / 720 = 0.8333 and 1600 / 0.8333 = 1920.
 */
using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(1280, 720, 1, 1280)]
    [InlineData(1920, 1080, 1.5f, 1280)]
    [InlineData(960, 720, 1, 960)]      // 4:3: a narrower canvas, so the top bar stays at the top edge
    [InlineData(1600, 600, 0.8333f, 1920)] // wide: a wider canvas, controls out at the sides
    [InlineData(2560, 720, 1, 2560)]
    public void The_canvas_is_720_tall_and_as_wide_as_the_window_shape(float w, float h, float scale, float canvasWidth)
    {
        var fit = CanvasFit.For(new Vector2(w, h));

        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal(canvasWidth, fit.CanvasSize.X, 2);
        Assert.Equal(720, fit.CanvasSize.Y, 3);
        // The canvas's far corner must land on the window's far corner, and a point sent to the
        // window and back must return, within float rounding.
        Assert.True(Vector2.Distance(new Vector2(w, h), fit.CanvasToWindow(fit.CanvasSize)) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(10, 20), fit.WindowToCanvas(fit.CanvasToWindow(new Vector2(10, 20)))) < 0.001f);
    }

    [Fact]
    public void An_empty_window_gives_the_reference_canvas_unscaled()
    {
        // A height of zero would make the scale zero, so the expected result is a fixed one.
        Assert.Equal(new CanvasFit(1, UiCanvas.ReferenceSize), CanvasFit.For(Vector2.Zero));
    }
}
