/*
 * Checks that a two-key gradient blends colour and alpha linearly over times from 0 to 1.
 */
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.Tests.Rendering;

public sealed class ColorGradientTests
{
    /// <summary>
    /// The blended alpha is scaled by 255 and its fraction dropped: halfway from 1.0 to 0.3 is
    /// 0.65, and 0.65 * 255 = 165.75 gives 165.
    /// </summary>
    [Theory]
    // Nitro pressed: black, alpha 1.0 to 0.3.
    [InlineData(1f, 0.3f, 0f, 255)]
    [InlineData(1f, 0.3f, 1f, 76)]
    [InlineData(1f, 0.3f, 0.5f, 165)]
    // Nitro released: black, alpha 0.6 to 0.15.
    [InlineData(0.6f, 0.15f, 0f, 153)]
    [InlineData(0.6f, 0.15f, 1f, 38)]
    // Times outside 0..1 hold the end keys.
    [InlineData(0.6f, 0.15f, -3f, 153)]
    [InlineData(0.6f, 0.15f, 4f, 38)]
    public void AlphaRunsLinearlyBetweenTheKeys(float startAlpha, float endAlpha, float t, int expectedAlpha)
    {
        var smoke = new ColorGradient(Color32.Black, Color32.Black, startAlpha, endAlpha);

        var c = smoke.Evaluate(t);

        Assert.Equal(new Color32(0, 0, 0, (byte)expectedAlpha), c);
    }

    [Fact]
    public void ColourRunsLinearlyAndIgnoresTheColourKeysAlpha()
    {
        // Both colour keys have alpha 0, yet the result is opaque because alpha comes only from
        // the last two arguments.
        var g = new ColorGradient(new Color32(0, 100, 255, 0), new Color32(200, 100, 55, 0), 1, 1);

        Assert.Equal(new Color32(100, 100, 155, 255), g.Evaluate(0.5f));
        Assert.Equal(new Color32(200, 100, 55, 255), g.Evaluate(1));
    }
}
