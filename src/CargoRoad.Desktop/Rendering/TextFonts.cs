using System.Numerics;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// The UI's regular and bold fonts, loaded large with mipmaps so they stay sharp when scaled down, and loaded
/// again larger when the window grows past what they were made for; raylib's own font when no system font is found.
/// </summary>
public sealed class TextFonts : IDisposable
{
    public const int MinLoadSize = 64;
    public const int MaxLoadSize = 256;

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private Font _regular;
    private Font _bold;
    private bool _hasBold;

    private TextFonts(string? regularPath, string? boldPath)
    {
        _regularPath = regularPath;
        _boldPath = boldPath;
        Description = regularPath == null
            ? "raylib's built-in font (no system TrueType font found)"
            : boldPath == null ? $"font {regularPath}" : $"fonts {regularPath}, {boldPath}";
    }

    public string Description { get; }

    public bool IsSystemFont => _regularPath != null;

    /// <summary>The pixel size the glyphs were rendered at.</summary>
    public int LoadedSize { get; private set; }

    /// <summary>Space between letters at a given size; raylib's own font needs a little.</summary>
    public float Spacing(float size) => IsSystemFont ? 0 : size / 10;

    public Font For(bool bold) => bold && _hasBold ? _bold : _regular;

    /// <summary>Printable ASCII plus Latin-1 letters and a few signs the game's labels may use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2212, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605]);
        return [.. list];
    }

    /// <summary>The size to render glyphs at so text drawn at <paramref name="largestPixels"/> is not blown up.</summary>
    public static int LoadSizeFor(float largestPixels)
    {
        if (!float.IsFinite(largestPixels)) return MinLoadSize;
        var rounded = (int)MathF.Ceiling(largestPixels / 32) * 32;
        return Math.Clamp(rounded, MinLoadSize, MaxLoadSize);
    }

    /// <summary>Takes fonts drawn ahead (see <see cref="FontPreparation"/>) and puts their atlases on the GPU.</summary>
    public static unsafe TextFonts Load(FontPreparation prepared)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        var fonts = new TextFonts(prepared.RegularPath, prepared.BoldPath);
        var regular = prepared.Take(bold: false);
        var bold = prepared.Take(bold: true);
        if (regular == null || !Upload(regular, prepared.Size, out fonts._regular))
        {
            // Drawn ahead or not, the ordinary way decides what is used (and frees nothing twice).
            if (bold != null) Free(bold);
            fonts.LoadAt(prepared.Size);
            return fonts;
        }
        fonts.LoadedSize = prepared.Size;
        fonts._hasBold = bold != null && Upload(bold, prepared.Size, out fonts._bold);
        return fonts;
    }

    private static unsafe bool Upload(FontPreparation.Glyphs glyphs, int size, out Font font)
    {
        font = new Font
        {
            BaseSize = size,
            GlyphCount = glyphs.Count,
            GlyphPadding = glyphs.Padding,
            Texture = Raylib.LoadTextureFromImage(glyphs.Atlas),
            Recs = (Rectangle*)glyphs.Recs,
            Glyphs = (GlyphInfo*)glyphs.Info,
        };
        Raylib.UnloadImage(glyphs.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return false;
        }
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    private static unsafe void Free(FontPreparation.Glyphs glyphs)
    {
        Raylib.UnloadImage(glyphs.Atlas);
        Raylib.UnloadFontData((GlyphInfo*)glyphs.Info, glyphs.Count);
        Raylib.MemFree((void*)glyphs.Recs);
    }

    public static TextFonts Load(string homeDir)
    {
        var folders = FontFinder.StandardFolders(homeDir).ToArray();
        var regularPath = FontFinder.Find(folders, FontFinder.Regular);
        var boldPath = regularPath == null ? null : FontFinder.Find(folders, FontFinder.Bold);
        var fonts = new TextFonts(regularPath, boldPath);
        fonts.LoadAt(MinLoadSize);
        return fonts;
    }

    /// <summary>Loads the glyphs again, larger, when text is about to be drawn bigger than they were made.</summary>
    public void EnsureSharpFor(float largestPixels)
    {
        if (!IsSystemFont) return;
        var wanted = LoadSizeFor(largestPixels);
        if (wanted > LoadedSize) LoadAt(wanted);
    }

    private void LoadAt(int size)
    {
        UnloadOwned();
        LoadedSize = size;
        if (_regularPath == null || !TryLoad(_regularPath, size, out _regular))
        {
            _regular = Raylib.GetFontDefault();
            _hasBold = false;
            return;
        }
        _hasBold = _boldPath != null && TryLoad(_boldPath, size, out _bold);
    }

    private static bool TryLoad(string path, int size, out Font font)
    {
        var codepoints = Codepoints();
        font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0) return false;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return true;
    }

    public Vector2 Measure(string text, float size, bool bold) => Raylib.MeasureTextEx(For(bold), text, size, Spacing(size));

    private void UnloadOwned()
    {
        if (!IsSystemFont || LoadedSize == 0) return;
        if (_hasBold) Raylib.UnloadFont(_bold);
        if (_regular.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(_regular);
        _hasBold = false;
    }

    public void Dispose() => UnloadOwned();
}
