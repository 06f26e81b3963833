namespace CargoRoad.Bench.Layout;

/// <summary>Text widths estimated from the game's font (DejaVu-like advances, erring wide): a headless check has
/// no font to measure with.</summary>
public static class TextMeasure
{
    public static float Width(string text, float fontSize, bool bold)
    {
        ArgumentNullException.ThrowIfNull(text);
        var em = 0f;
        foreach (var c in text) em += Advance(c, bold);
        return em * fontSize;
    }

    private static float Advance(char c, bool bold) => c switch
    {
        ' ' => 0.35f,
        'M' or 'W' or 'm' or 'w' => bold ? 1.05f : 0.95f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => bold ? 0.38f : 0.32f,
        >= 'A' and <= 'Z' => bold ? 0.77f : 0.70f,
        >= 'a' and <= 'z' => bold ? 0.66f : 0.58f,
        >= '0' and <= '9' => bold ? 0.70f : 0.64f,
        _ => bold ? 0.70f : 0.62f,
    };
}
