namespace CargoRoad.Engine.Rendering;

/// <summary>
/// Colour over a particle's life: colour keys at times 0 and 1 (their alpha is ignored) and alpha keys at times 0
/// and 1 (0–1). Between the keys everything is linear.
/// </summary>
public readonly record struct ColorGradient(Color32 StartColor, Color32 EndColor, float StartAlpha, float EndAlpha)
{
    /// <summary>White fading out.</summary>
    public static ColorGradient Default => new(Color32.White, Color32.White, 1f, 0f);

    /// <summary>One colour throughout, with its alpha.</summary>
    public static ColorGradient Solid(Color32 color) => new(color, color, color.A / 255f, color.A / 255f);

    /// <summary>The colour at t (clamped to 0..1).</summary>
    public Color32 Evaluate(float t)
    {
        t = float.IsNaN(t) ? 0 : Math.Clamp(t, 0f, 1f);
        var alpha = Math.Clamp(StartAlpha + (EndAlpha - StartAlpha) * t, 0f, 1f);
        return Color32.FromFloats(
            Lerp(StartColor.R, EndColor.R, t),
            Lerp(StartColor.G, EndColor.G, t),
            Lerp(StartColor.B, EndColor.B, t),
            alpha * 255f);
    }

    private static float Lerp(byte a, byte b, float t) => a + (b - a) * t;
}
