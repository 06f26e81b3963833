using System.Globalization;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Content;

/// <summary>Colours written as "#RRGGBB" in the content files.</summary>
public static class ColourText
{
    public static Color32 Parse(string text)
    {
        var v = int.Parse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }
}
