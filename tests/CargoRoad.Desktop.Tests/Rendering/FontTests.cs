/*
 * Checks how a font file is picked from the system's folders, at what size its glyphs are loaded
 * and which characters are included. The finder tests build a small font tree under a temporary
 * root; xUnit makes a new instance for each test, so each starts with an empty root that Dispose
 * removes.
 */
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public sealed class FontTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("fonts-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Touch(string relative)
    {
        var path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The files are empty, so the finder can only succeed by going by their names.
        File.WriteAllBytes(path, []);
        return path;
    }

    [Fact]
    public void The_preferred_face_wins_wherever_it_sits()
    {
        Touch("truetype/liberation/LiberationSans-Regular.ttf");
        var dejavu = Touch("truetype/dejavu/deep/DejaVuSans.ttf");
        Touch("other/Fancy.ttf");

        // The missing folder comes first on purpose: it must be skipped without an exception.
        Assert.Equal(dejavu, FontFinder.Find([Path.Combine(_root, "missing"), _root], FontFinder.Regular));
    }

    [Fact]
    public void A_later_choice_is_found_when_the_first_is_missing()
    {
        var noto = Touch("noto/NotoSans-Regular.ttf");
        var bold = Touch("noto/NotoSans-Bold.ttf");

        Assert.Equal(noto, FontFinder.Find([_root], FontFinder.Regular));
        Assert.Equal(bold, FontFinder.Find([_root], FontFinder.Bold));
    }

    [Fact]
    public void No_known_face_means_no_font() => Assert.Null(FontFinder.Find([_root], FontFinder.Regular));

    /// <summary>
    /// Sizes go up to a larger step, so 65 gives 96; 5000 is capped at 256, and NaN falls back to
    /// the smallest, 64.
    /// </summary>
    [Theory]
    [InlineData(10f, 64)]
    [InlineData(64f, 64)]
    [InlineData(65f, 96)]
    [InlineData(96f, 96)]
    [InlineData(192f, 192)]
    [InlineData(5000f, 256)]
    [InlineData(float.NaN, 64)]
    public void Glyphs_are_made_at_least_as_large_as_drawn_within_bounds(float pixels, int expected) =>
        Assert.Equal(expected, TextFonts.LoadSizeFor(pixels));

    [Fact]
    public void Glyph_set_covers_ascii_and_the_game_signs()
    {
        var codepoints = TextFonts.Codepoints();

        Assert.Equal(codepoints.Length, codepoints.Distinct().Count());
        for (var c = 32; c <= 126; c++) Assert.Contains(c, codepoints);
        Assert.Contains('é', codepoints);
        Assert.Contains('€', codepoints);
    }
}
