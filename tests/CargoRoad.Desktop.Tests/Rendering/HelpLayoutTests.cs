/*
 * Checks the layout of the help pages and how keys turn them, without a window or a font.
 * HelpLayout.For takes the rows, the canvas size and a measuring function; the tests pass Width, a
 * simple estimate, so line breaks do not depend on installed fonts. Rows supplies made-up entries,
 * and the assertions measure the finished pages with the same Width that laid them out.
 */
using System.Numerics;
using CargoRoad.Desktop.Input;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Rendering;

public sealed class HelpLayoutTests
{
    // A plain estimate: every character as wide as six tenths of the font size, bold a little wider.
    private static float Width(string text, float size, bool bold) => text.Length * size * (bold ? 0.66f : 0.6f);

    /// <summary>
    /// Every ninth row (index 8, 17 and so on) is a blank one that parts two groups. The others
    /// hold whatLength / 5 times "word" and their index: 30 gives six words and the number, which
    /// keeps each row distinct.
    /// </summary>
    private static List<(string Keys, string What)> Rows(int count, int whatLength = 30) =>
        [.. Enumerable.Range(0, count).Select(i => (i % 9 == 8 ? ("", "") : ($"Key{i}, Shift+K{i}  /  pad X", string.Join(' ', Enumerable.Repeat("word", whatLength / 5)) + $" {i}")))];

    [Theory]
    [InlineData(10, 1280, 720)]
    [InlineData(34, 1280, 720)]    // the depot's rows
    [InlineData(41, 1280, 720)]    // the depot's with a service panel up
    [InlineData(41, 960, 720)]     // 4:3: narrow columns, long entries wrap
    [InlineData(41, 1368.9f, 720)] // the smallest window with the banner's band
    [InlineData(41, 960, 1200)]    // portrait: room for more on a page
    [InlineData(12, 960, 720, 160)] // entries that wrap over several lines
    public void Every_page_fits_the_canvas_and_every_line_its_column(int count, float w, float h, int whatLength = 30)
    {
        var rows = Rows(count, whatLength);

        var layout = HelpLayout.For(rows, new Vector2(w, h), Width);

        Assert.InRange(layout.Min.Y, 0, h);
        Assert.True(layout.Min.Y + layout.Size.Y <= h + 0.01f, $"the panel runs to {layout.Min.Y + layout.Size.Y} of {h}");
        Assert.True(layout.Min.X >= 0 && layout.Min.X + layout.Size.X <= w + 0.01f);
        Assert.True(layout.RowHeight >= HelpLayout.MinRowHeight, "rows never shrink under the least readable height");
        foreach (var page in layout.Pages)
        {
            // Title, rows and foot together must fit the panel's height, so no row may run into
            // the foot line.
            Assert.True(HelpLayout.TitleRoom + page.Count * layout.RowHeight + HelpLayout.FootRoom <= layout.Size.Y + 0.01f);
            foreach (var (keys, what) in page)
            {
                Assert.True(Width(keys, layout.FontSize, true) <= layout.KeysWidth + 0.01f, $"\"{keys}\" is wider than its column");
                Assert.True(Width(what, layout.FontSize, false) <= layout.WhatWidth + 0.01f, $"\"{what}\" is wider than its column");
            }
        }
        Assert.True(layout.Size.X - 2 * HelpLayout.Margin >= Width(layout.Foot, HelpLayout.FootSize, false), "the foot line fits");
    }

    [Fact]
    public void Pages_keep_every_row_in_order_and_split_none()
    {
        // A length of 90 gives 18 words per entry, so entries wrap in the narrow canvas and the
        // list needs more than one page.
        var rows = Rows(41, 90);

        var layout = HelpLayout.For(rows, new Vector2(960, 720), Width);

        Assert.True(layout.Pages.Count > 1);
        // Wrapped lines joined again give back each row; blank parting rows may fall at a page's head.
        var rebuilt = new List<(string Keys, string What)>();
        foreach (var page in layout.Pages)
        {
            foreach (var (keys, what) in page)
            {
                // A line with no keys but some text continues the entry above it, so its text is
                // joined on again with the space at which it was broken.
                if (keys.Length == 0 && what.Length > 0 && rebuilt.Count > 0 && rebuilt[^1].What.Length > 0 && !rows.Contains(("", what)))
                    rebuilt[^1] = (rebuilt[^1].Keys, rebuilt[^1].What + " " + what);
                else
                    rebuilt.Add((keys, what));
            }
        }
        // Blank rows are left out on both sides, and double spaces in the keys are made single, so
        // only the text and order of the entries are compared.
        var expected = rows.Where(r => r.Keys.Length > 0).Select(r => (r.Keys.Replace("  ", " "), r.What)).ToList();
        Assert.Equal(expected, rebuilt.Where(r => r.Keys.Length > 0).Select(r => (r.Keys.Replace("  ", " "), r.What)).ToList());
        Assert.All(layout.Pages, p => Assert.NotEqual(("", ""), p[0]));
        // The page index starts at 0 but the title counts from 1, so index 1 is shown as page 2.
        Assert.Equal("Controls  2 / " + layout.Pages.Count, layout.Title(1));
    }

    [Fact]
    public void A_short_list_is_one_page_whose_foot_only_says_how_to_close()
    {
        // Six rows contain no blank one, as the first would be at index 8, and they fit on one
        // page.
        var layout = HelpLayout.For(Rows(6), new Vector2(1280, 720), Width);

        Assert.Single(layout.Pages);
        Assert.Equal("Controls", layout.Title(0));
        Assert.DoesNotContain("page", layout.Foot, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each character counts as 10 wide, so a room of 100 holds ten. The second text becomes "one
    /// two", "three four", "five six", "seven", "eight nine" and "ten". Empty text still gives one
    /// line, which is empty.
    /// </summary>
    [Theory]
    [InlineData("a few words that fit", 1000, 1)]
    [InlineData("one two three four five six seven eight nine ten", 100, 6)]
    [InlineData("averyveryverylongwordwithoutanyspaces short", 50, 2)] // a word too wide stands alone on its line
    [InlineData("", 10, 1)]
    public void Wrap_breaks_at_spaces_within_the_room(string text, float room, int lines)
    {
        var wrapped = HelpLayout.Wrap(text, room, t => t.Length * 10);

        Assert.Equal(lines, wrapped.Count);
        Assert.Equal(string.Join(' ', text.Split(' ', StringSplitOptions.RemoveEmptyEntries)), string.Join(' ', wrapped));
        // Only lines with a space must fit the room; a single word that is too wide is not cut.
        Assert.All(wrapped.Where(l => l.Contains(' ', StringComparison.Ordinal)), l => Assert.True(l.Length * 10 <= room));
    }

    [Theory]
    [InlineData("Right", 1)]
    [InlineData("PageDown", 1)]
    [InlineData("DPadRight", 1)]
    [InlineData("Left", -1)]
    [InlineData("PageUp", -1)]
    [InlineData("DPadLeft", -1)]
    [InlineData("Escape", 0)]
    [InlineData("B", 0)]
    public void The_help_turns_its_pages_on_the_keys_it_takes_and_closes_on_the_others(string name, int turn)
    {
        // The names mix keyboard keys and pad buttons, so it is enough that one of the two lists
        // holds each name.
        Assert.True(HostLayers.KeysTakenBy(HostLayers.Layer.Help).Contains(name) || HostLayers.PadButtonsTakenBy(HostLayers.Layer.Help).Contains(name));
        // 1 turns a page forward, -1 turns back, and 0 means that the key does not turn pages but
        // closes the help.
        Assert.Equal(turn, HostLayers.HelpTurn(name));
    }
}
