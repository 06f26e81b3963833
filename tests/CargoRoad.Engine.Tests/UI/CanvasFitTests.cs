using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(1280, 720, 1, 1280, 720)]          // the reference shape
    [InlineData(960, 540, 0.75f, 1280, 720)]       // the smallest window: 16:9 at three quarters
    [InlineData(1920, 1080, 1.5f, 1280, 720)]
    [InlineData(960, 720, 1, 960, 720)]            // 4:3: the narrowest canvas still scaled by height
    [InlineData(1024, 768, 1.0667f, 960, 720)]
    [InlineData(1600, 600, 0.8333f, 1920, 720)]    // wide: a wider canvas, controls out at the sides
    [InlineData(2560, 1080, 1.5f, 1706.67f, 720)]  // ultra-wide
    [InlineData(2560, 720, 1, 2560, 720)]
    [InlineData(960, 1080, 1, 960, 1080)]          // half a 1080p screen: scaled by width, taller canvas
    [InlineData(1000, 1080, 1.0417f, 960, 1036.8f)]
    [InlineData(1080, 1350, 1.125f, 960, 1200)]    // portrait
    [InlineData(960, 4000, 1, 960, 4000)]
    public void The_canvas_is_scaled_by_whichever_side_keeps_it_at_least_960_by_720(
        float w, float h, float scale, float canvasWidth, float canvasHeight)
    {
        var fit = CanvasFit.For(new Vector2(w, h));

        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal(canvasWidth, fit.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, fit.CanvasSize.Y, 1);
        Assert.True(fit.CanvasSize.X >= CanvasFit.MinWidth && fit.CanvasSize.Y >= UiCanvas.ReferenceSize.Y);
        // The canvas covers the window exactly: nothing anchored to an edge lands outside it or short of it.
        Assert.True(Vector2.Distance(new Vector2(w, h), fit.CanvasToWindow(fit.CanvasSize)) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(10, 20), fit.WindowToCanvas(fit.CanvasToWindow(new Vector2(10, 20)))) < 0.001f);
    }

    [Theory]
    [InlineData(1280, 720, 0.9351f, 1368.9f, 720)]   // the band costs a little of the scale, none of the canvas
    [InlineData(960, 540, 0.7013f, 1368.9f, 720)]
    [InlineData(1024, 768, 0.9974f, 1026.7f, 720)]   // 4:3 turns a little wider than 4:3
    [InlineData(960, 1080, 1, 960, 1030)]          // scaled by width: the band comes out of the spare height
    [InlineData(2560, 1080, 1.4026f, 1825.2f, 720)]
    public void A_banner_band_is_kept_below_the_canvas_and_the_canvas_keeps_its_minimum(float w, float h, float scale, float canvasWidth, float canvasHeight)
    {
        var fit = CanvasFit.For(new Vector2(w, h), 1, AdEdge.Bottom);

        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal(canvasWidth, fit.CanvasSize.X, 1);
        Assert.Equal(canvasHeight, fit.CanvasSize.Y, 1);
        Assert.Equal(CanvasFit.BannerBand, fit.Band);
        // The canvas and the band under it fill the window's height exactly.
        Assert.Equal(h, (fit.CanvasSize.Y + fit.Band) * fit.Scale, 1);
        Assert.Equal(Vector2.Zero, fit.Origin);
    }

    [Fact]
    public void A_band_at_the_top_moves_the_canvas_down_by_it()
    {
        var bottom = CanvasFit.For(new Vector2(1280, 720), 1, AdEdge.Bottom);
        var top = CanvasFit.For(new Vector2(1280, 720), 1, AdEdge.Top);

        Assert.Equal(bottom.CanvasSize, top.CanvasSize);
        Assert.Equal(50 * top.Scale, top.Origin.Y, 3);
        Assert.Equal(new Vector2(0, 50 * top.Scale), top.CanvasToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(10, 20), top.WindowToCanvas(top.CanvasToWindow(new Vector2(10, 20))));
    }

    [Theory]
    [InlineData(1280, 720, 1, true)]
    [InlineData(1280, 720, 1.25f, false)]   // a larger unit leaves a canvas shorter than the screens are laid out for
    [InlineData(1920, 1080, 1.5f, false)]
    [InlineData(1920, 1080, 1.25f, false)]
    public void A_ui_scale_makes_every_unit_larger_and_the_canvas_smaller(float w, float h, float uiScale, bool keepsMinimum)
    {
        var plain = CanvasFit.For(new Vector2(w, h));
        var fit = CanvasFit.For(new Vector2(w, h), uiScale, null);

        Assert.Equal(plain.Scale * uiScale, fit.Scale, 3);
        Assert.Equal(plain.CanvasSize.X / uiScale, fit.CanvasSize.X, 1);
        Assert.Equal(plain.CanvasSize.Y / uiScale, fit.CanvasSize.Y, 1);
        Assert.Equal(keepsMinimum, fit.KeepsMinimum);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(float.NaN)]
    public void A_ui_scale_that_is_no_scale_counts_as_100_percent(float uiScale)
    {
        Assert.Equal(CanvasFit.For(new Vector2(1600, 900)), CanvasFit.For(new Vector2(1600, 900), uiScale, null));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1280, 0)]
    [InlineData(-5, 720)]
    [InlineData(float.NaN, 720)]
    [InlineData(float.PositiveInfinity, 720)]
    public void A_window_with_no_size_gives_the_reference_canvas_unscaled(float w, float h)
    {
        Assert.Equal(new CanvasFit(1, UiCanvas.ReferenceSize), CanvasFit.For(new Vector2(w, h)));
    }
}
