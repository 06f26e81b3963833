/*
 * Checks the camera's mapping between screen pixels and world units, the choice of main camera and
 * the refusal of unusable settings. Place adds a camera entity to a stage, and tests that set no
 * viewport rely on the default of 1280 by 720.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.Tests.Rendering;

public sealed class CameraTests
{
    private static Camera Place(Stage stage, Vector3 position, float size)
    {
        var e = new Entity("Main Camera") { LocalPosition = position };
        var cam = e.Add<Camera>();
        cam.OrthographicSize = size;
        stage.AddRoot(e);
        return cam;
    }

    /// <summary>
    /// The size is half the visible height. At size 5, pixel (0, 0) is the top left corner: Y is 5
    /// and X is -5 * 16 / 9 = -8.8889. In the last row the bottom right corner gives Y = -3 - 6.5 =
    /// -9.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 640, 360, 0, 0)]
    [InlineData(0, 0, 5, 0, 0, -8.8889f, 5)]
    [InlineData(12, -3, 6.5f, 1280, 720, 12 + 6.5f * 16 / 9, -9.5f)]
    public void ScreenPointsMapToTheWorldWithYUp(float camX, float camY, float size, float sx, float sy, float wx, float wy)
    {
        var cam = Place(new Stage(), new Vector3(camX, camY, -10), size);

        var world = cam.ScreenToWorld(new Vector2(sx, sy));

        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
    }

    [Theory]
    [InlineData(5, 1280, 720)]
    [InlineData(7, 800, 600)]
    [InlineData(0.5f, 1920, 1080)]
    public void ScreenAndWorldRoundTrip(float size, float width, float height)
    {
        var cam = Place(new Stage(), new Vector3(3.5f, -1.25f, -10), size);
        cam.ViewportSize = new Vector2(width, height);
        var screen = new Vector2(width * 0.3f, height * 0.8f);

        var back = cam.WorldToScreen(cam.ScreenToWorld(screen));

        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
    }

    [Fact]
    public void TheMainCameraIsTheFirstActiveOne()
    {
        var stage = new Stage();
        var off = Place(stage, Vector3.Zero, 5);
        var on = Place(stage, Vector3.Zero, 5);
        off.Entity.SetActive(false);

        Assert.Same(on, Camera.Main(stage));
        // A disabled camera is passed over just like one on an inactive entity, which leaves none.
        on.Enabled = false;
        Assert.Null(Camera.Main(stage));
    }

    [Fact]
    public void SizeAndViewportRejectValuesThatWouldBreakTheMapping()
    {
        var cam = Place(new Stage(), Vector3.Zero, 5);

        cam.OrthographicSize = 0;
        cam.ViewportSize = new Vector2(0, 720);
        cam.OrthographicSize = float.NaN;

        // NaN > 0 is false, so this catches a stored NaN as well as a stored zero.
        Assert.True(cam.OrthographicSize > 0);
        Assert.Equal(new Vector2(1280, 720), cam.ViewportSize);
        Assert.True(float.IsFinite(cam.ScreenToWorld(new Vector2(1, 1)).X));
    }
}
