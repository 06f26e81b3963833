using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// The UI's regular and bold fonts, loaded large with mipmaps so they stay sharp when scaled down; raylib's own
/// font when no system font is found.
/// </summary>
public sealed class TextFonts : IDisposable
{
    public const int LoadSize = 64;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    private TextFonts(Font regular, bool ownsRegular, Font bold, bool ownsBold, string description)
    {
        RegularFont = regular;
        BoldFont = bold;
        _ownsRegular = ownsRegular;
        _ownsBold = ownsBold;
        Description = description;
    }

    public Font RegularFont { get; }

    public Font BoldFont { get; }

    public string Description { get; }

    /// <summary>Space between letters at a given size; raylib's own font needs a little.</summary>
    public float Spacing(float size) => _ownsRegular ? 0 : size / 10;

    public Font For(bool bold) => bold ? BoldFont : RegularFont;

    /// <summary>Printable ASCII plus Latin-1 letters and a few signs the game's labels may use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605]);
        return [.. list];
    }

    public static TextFonts Load(string homeDir)
    {
        var folders = FontFinder.StandardFolders(homeDir).ToArray();
        var regularPath = FontFinder.Find(folders, FontFinder.Regular);
        var codepoints = Codepoints();
        if (regularPath == null || !TryLoad(regularPath, codepoints, out var regular))
        {
            var fallback = Raylib.GetFontDefault();
            return new TextFonts(fallback, false, fallback, false, "raylib's built-in font (no system TrueType font found)");
        }
        var boldPath = FontFinder.Find(folders, FontFinder.Bold);
        if (boldPath != null && TryLoad(boldPath, codepoints, out var bold))
            return new TextFonts(regular, true, bold, true, $"fonts {regularPath}, {boldPath}");
        return new TextFonts(regular, true, regular, false, $"font {regularPath}");
    }

    private static bool TryLoad(string path, int[] codepoints, out Font font)
    {
        font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0) return false;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    public Vector2 Measure(string text, float size, bool bold) => Raylib.MeasureTextEx(For(bold), text, size, Spacing(size));

    public void Dispose()
    {
        if (_ownsBold && BoldFont.Texture.Id != RegularFont.Texture.Id) Raylib.UnloadFont(BoldFont);
        if (_ownsRegular) Raylib.UnloadFont(RegularFont);
    }
}
