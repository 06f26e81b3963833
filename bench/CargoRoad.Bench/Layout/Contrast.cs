using CargoRoad.Engine.Rendering;

namespace CargoRoad.Bench.Layout;

/// <summary>Contrast of two colours as the usual relative-luminance ratio (1 to 21); text wants 4.5.</summary>
public static class Contrast
{
    public const double TextMinimum = 4.5;

    public static double Ratio(Color32 a, Color32 b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>A colour with alpha laid over an opaque one.</summary>
    public static Color32 Over(Color32 top, Color32 below)
    {
        var t = top.A / 255.0;
        byte Mix(byte f, byte b) => (byte)Math.Round(f * t + b * (1 - t));
        return new Color32(Mix(top.R, below.R), Mix(top.G, below.G), Mix(top.B, below.B));
    }

    private static double Luminance(Color32 c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);

    private static double Channel(byte v)
    {
        var s = v / 255.0;
        return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
