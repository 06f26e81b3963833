using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// The text fonts found and their glyphs drawn into atlas images on a worker thread while the window opens:
/// drawing some two hundred glyphs twice was a large part of the wait for the first frame. Only the upload to the
/// GPU is left for <see cref="TextFonts.Load(FontPreparation)"/>, on the window's thread.
/// </summary>
public sealed unsafe class FontPreparation
{
    private readonly Task<Prepared> _work;

    private FontPreparation(string homeDir, int size) => _work = Task.Run(() => Prepare(homeDir, size));

    /// <summary>Starts finding and drawing the fonts at this size; touches no window and no GL.</summary>
    public static FontPreparation Start(string homeDir, int size) => new(homeDir, size);

    internal int Size => _work.Result.Size;

    internal string? RegularPath => _work.Result.RegularPath;

    internal string? BoldPath => _work.Result.BoldPath;

    /// <summary>The glyphs and atlas of one face, null when it could not be drawn; each is handed out once.</summary>
    internal Glyphs? Take(bool bold)
    {
        var prepared = _work.Result;
        var glyphs = bold ? prepared.Bold : prepared.Regular;
        if (bold) prepared.Bold = null;
        else prepared.Regular = null;
        return glyphs;
    }

    internal sealed record Glyphs(IntPtr Info, IntPtr Recs, Image Atlas, int Count, int Padding);

    private sealed class Prepared(int size, string? regularPath, string? boldPath)
    {
        public int Size { get; } = size;
        public string? RegularPath { get; } = regularPath;
        public string? BoldPath { get; } = boldPath;
        public Glyphs? Regular { get; set; }
        public Glyphs? Bold { get; set; }
    }

    private static Prepared Prepare(string homeDir, int size)
    {
        var folders = FontFinder.StandardFolders(homeDir).ToArray();
        var regularPath = FontFinder.Find(folders, FontFinder.Regular);
        var boldPath = regularPath == null ? null : FontFinder.Find(folders, FontFinder.Bold);
        return new Prepared(size, regularPath, boldPath)
        {
            Regular = regularPath == null ? null : Draw(regularPath, size),
            Bold = boldPath == null ? null : Draw(boldPath, size),
        };
    }

    // As raylib's own loading does it, short of the upload.
    private const int Padding = 4;

    /// <summary>Null when the face cannot be drawn here; the window's thread then loads it the ordinary way.</summary>
    private static Glyphs? Draw(string path, int size)
    {
        try
        {
            return DrawFrom(File.ReadAllBytes(path), size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static Glyphs? DrawFrom(byte[] data, int size)
    {
        var codepoints = TextFonts.Codepoints();
        GlyphInfo* info;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            info = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (info == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(info, &recs, codepoints.Length, size, Padding, 0);
        // The smaller copies too: made on the GPU's side, a software one spent longer on them than on the glyphs.
        Raylib.ImageMipmaps(&atlas);
        return new Glyphs((IntPtr)info, (IntPtr)recs, atlas, codepoints.Length, Padding);
    }
}
