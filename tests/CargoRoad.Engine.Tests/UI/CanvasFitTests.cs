using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class CanvasFitTests
{
    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1920, 1080, 1.5f, 0, 0)]
    [InlineData(1280, 1024, 1, 0, 152)]   // taller: bars above and below
    [InlineData(2560, 720, 1, 640, 0)]    // wider: bars left and right
    public void TheCanvasFitsTheWindowUniformlyAndCentred(float w, float h, float scale, float offsetX, float offsetY)
    {
        var fit = CanvasFit.For(new Vector2(w, h));

        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(new Vector2(offsetX, offsetY), fit.Offset);
        Assert.Equal(new Vector2(640, 360), fit.WindowToCanvas(new Vector2(w / 2, h / 2)));
        Assert.Equal(new Vector2(w / 2, h / 2), fit.CanvasToWindow(new Vector2(640, 360)));
    }

    [Fact]
    public void AnEmptyWindowGivesTheIdentity()
    {
        Assert.Equal(new CanvasFit(1, Vector2.Zero), CanvasFit.For(Vector2.Zero));
    }
}
