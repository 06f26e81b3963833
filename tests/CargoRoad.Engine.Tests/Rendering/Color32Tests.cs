/*
 * Checks how colour channels given as floats become bytes, and that changing alpha leaves the
 * other channels alone.
 */
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.Tests.Rendering;

public sealed class Color32Tests
{
    /// <summary>
    /// The fraction is dropped first, then the value wraps at 256: 300.7 becomes 300, then 300 -
    /// 256 = 44, and -1 becomes 255. Nothing is clamped; NaN and infinity give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(255f, 255)]
    [InlineData(255.9f, 255)]
    [InlineData(256f, 0)]
    [InlineData(300.7f, 44)]
    [InlineData(511f, 255)]
    [InlineData(12.99f, 12)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1f, 255)]
    [InlineData(-256.5f, 0)]
    [InlineData(65536f + 7f, 7)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void FloatChannelsTruncateTowardZeroAndKeepTheLowEightBits(float channel, int expected)
    {
        Assert.Equal((byte)expected, Color32.ToByte(channel));
    }

    [Fact]
    public void FromFloatsAppliesTheRuleToEveryChannelWithOpaqueDefault()
    {
        Assert.Equal(new Color32(255, 0, 128, 255), Color32.FromFloats(255.5f, 256f, 128.2f));
        Assert.Equal(new Color32(1, 2, 3, 76), Color32.FromFloats(1, 2, 3, 0.3f * 255));
    }

    [Fact]
    public void WithAlphaKeepsTheColour()
    {
        Assert.Equal(new Color32(10, 20, 30, 40), new Color32(10, 20, 30).WithAlpha(40));
    }
}
