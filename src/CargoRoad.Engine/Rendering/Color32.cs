namespace CargoRoad.Engine.Rendering;

/// <summary>A colour with 0–255 channels; alpha 255 is opaque.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);
    public static Color32 Black => new(0, 0, 0);
    public static Color32 Red => new(255, 0, 0);
    public static Color32 Green => new(0, 255, 0);
    public static Color32 Blue => new(0, 0, 255);
    public static Color32 Yellow => new(255, 255, 0);
    public static Color32 Gray => new(128, 128, 128);
    public static Color32 Clear => new(0, 0, 0, 0);

    /// <summary>
    /// Channels given as floats on the 0–255 scale: each is truncated toward zero and keeps its low 8 bits,
    /// so 255.9 gives 255, 256 gives 0 and -1 gives 255. NaN and infinities give 0.
    /// </summary>
    public static Color32 FromFloats(float r, float g, float b, float a = 255) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public static byte ToByte(float channel)
    {
        if (!float.IsFinite(channel)) return 0;
        // fmod on the truncated value is exact, so this matches the low 8 bits of the integer for any size.
        var low = Math.Truncate((double)channel) % 256;
        if (low < 0) low += 256;
        return (byte)low;
    }

    public Color32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Channels as 0–1 floats, for hosts that draw with normalised colours.</summary>
    public System.Numerics.Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
