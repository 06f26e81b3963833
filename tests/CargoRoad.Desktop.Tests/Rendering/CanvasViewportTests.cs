/*
 * Checks how a window is mapped to the canvas that screens are laid out on, without opening a
 * window. CanvasViewport.ForWindow picks scale and canvas size, and ToWindow and ToCanvas convert
 * points each way; the tests follow corners, pointer positions and the ad banner through these
 * conversions.
 */
using System.Numerics;
using CargoRoad.Desktop.Ads;
using CargoRoad.Desktop.Rendering;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Tests.Rendering;

public class CanvasViewportTests
{
    /// <summary>
    /// The expected scale is the smaller of width / 960 and height / 720, and the canvas is the
    /// window divided by it. For 1080x1350 that is the smaller of 1.125 and 1.875, so the canvas is
    /// 960 by 1200; for 1600x600 it is 0.8333, giving 1920 by 720.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 1.5f, 1280f, 720f)]
    [InlineData(960, 720, 1f, 960f, 720f)]
    [InlineData(1600, 600, 0.8333f, 1920f, 720f)]
    [InlineData(960, 1080, 1f, 960f, 1080f)]
    [InlineData(1080, 1350, 1.125f, 960f, 1200f)]
    [InlineData(2560, 1080, 1.5f, 1706.7f, 720f)]
    public void The_canvas_fills_the_window_edge_to_edge(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        var viewport = CanvasViewport.ForWindow(width, height);

        Assert.Equal(scale, viewport.Scale, 0.001f);
        Assert.Equal(canvasWidth, viewport.Width, 0.5f);
        Assert.Equal(canvasHeight, viewport.Height, 0.5f);
        // The far canvas corner is the far window corner: no bars on any side.
        var far = viewport.ToWindow(viewport.CanvasSize);
        Assert.Equal(width, far.X, 0.01f);
        Assert.Equal(height, far.Y, 0.01f);
        Assert.Equal(new Vector2(100, 50), viewport.ToCanvas(viewport.ToWindow(new Vector2(100, 50))));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(960, 1080)]
    [InlineData(1080, 1350)]
    [InlineData(2560, 1080)]
    public void A_pointer_near_each_window_corner_reaches_the_button_anchored_there(int width, int height)
    {
        var viewport = CanvasViewport.ForWindow(width, height);
        var stage = new Stage();
        var root = new Entity("Screen");
        root.Add<UiCanvas>();
        root.Add<UiRect>().FillParent();
        stage.AddRoot(root);
        // The root rectangle fills its parent, so the stage needs the canvas size before the hit
        // tests can find buttons at the far corners.
        stage.Ui.CanvasSize = viewport.CanvasSize;
        var corners = new (Vector2 Anchor, Vector2 Window)[]
        {
            (new(0, 0), new(2, 2)), (new(1, 0), new(width - 2, 2)),
            (new(0, 1), new(2, height - 2)), (new(1, 1), new(width - 2, height - 2)),
        };
        // One 120 by 60 button per corner, in the same order as the corners, so the loop below can
        // pair them by index. The pointer is two window pixels inside the edge, which is still
        // within the button at these scales.
        var buttons = corners.Select(c =>
        {
            var e = new Entity($"At {c.Anchor}");
            root.AddChild(e);
            e.Add<UiRect>().PlaceAt(c.Anchor, Vector2.Zero, new Vector2(120, 60), c.Anchor);
            return e.Add<UiButton>();
        }).ToList();

        for (var i = 0; i < corners.Length; i++)
            Assert.Same(buttons[i], stage.Ui.HitTest(viewport.ToCanvas(corners[i].Window)));
    }

    [Theory]
    [InlineData(960, 540, AdEdge.Bottom)]
    [InlineData(1280, 720, AdEdge.Top)]
    [InlineData(1024, 768, AdEdge.Bottom)]
    [InlineData(960, 1080, AdEdge.Top)]
    [InlineData(2560, 1080, AdEdge.Bottom)]
    public void A_banner_is_drawn_in_the_band_beside_the_canvas_and_inside_the_window(int width, int height, AdEdge edge)
    {
        var viewport = CanvasViewport.ForWindow(width, height, 1, edge);
        // Both banner edges are converted to window pixels, so they can be compared with the
        // window's height as well as with the canvas edges.
        var top = viewport.ToWindow(new Vector2(0, AdOverlay.BannerTop(viewport, edge)));
        var bottom = viewport.ToWindow(new Vector2(0, AdOverlay.BannerTop(viewport, edge) + AdOverlay.BannerSize.Y));
        var canvasTop = viewport.ToWindow(Vector2.Zero).Y;
        var canvasBottom = viewport.ToWindow(viewport.CanvasSize).Y;

        Assert.InRange(top.Y, -0.01f, height + 0.01f);
        Assert.InRange(bottom.Y, -0.01f, height + 0.01f);
        // No part of the banner lies over the canvas the screens are laid out on.
        Assert.True(bottom.Y <= canvasTop + 0.01f || top.Y >= canvasBottom - 0.01f, $"banner {top.Y}..{bottom.Y}, canvas {canvasTop}..{canvasBottom}");
        // The band for the banner may not be taken out of the smallest canvas: at least MinWidth
        // by 720 must remain. The small allowances here are for float rounding.
        Assert.True(viewport.Width >= CanvasFit.MinWidth - 0.01f && viewport.Height >= 719.99f);
        Assert.True(Vector2.Distance(new Vector2(100, 50), viewport.ToCanvas(viewport.ToWindow(new Vector2(100, 50)))) < 0.001f);
    }

    [Fact]
    public void A_zero_sized_window_does_not_divide_by_zero()
    {
        // A scale of 0 would follow from the usual rule for a window without size, and converting
        // a pointer back to the canvas would divide by it. The expected fallback is 1.
        var viewport = CanvasViewport.ForWindow(0, 0);

        Assert.Equal(1, viewport.Scale);
    }
}
