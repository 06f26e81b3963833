using System.Numerics;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Where the F1 help puts its rows on a canvas: two columns (keys, then what they do), long entries wrapped at
/// word breaks within their column, and as many pages as the canvas's height needs, a row never split between
/// two. Rows keep at least <see cref="MinRowHeight"/> units, so the text is no smaller than 11 px at the smallest
/// window, banner shown or not. Pure, so the layout check measures the panel the player sees.
/// </summary>
public sealed record HelpLayout
{
    public const float Margin = 30;
    public const float Gap = 28;
    public const float TitleRoom = 72;
    public const float FootRoom = 36;
    public const float TitleSize = 34;
    public const float FootSize = 16;
    public const float MinRowHeight = 24;
    public const float MaxRowHeight = 34;

    // The panel keeps this far from the canvas's sides, and this far from its top and bottom.
    private const float Side = 20;
    private const float Edge = 10;

    // The keys' column takes no more than this share of the panel's inside; their entries wrap beyond it.
    private const float KeysShare = 0.42f;

    public required Vector2 Min { get; init; }

    public required Vector2 Size { get; init; }

    public required float RowHeight { get; init; }

    public float FontSize => RowHeight * 0.7f;

    /// <summary>The width of the keys' column; the actions' column starts a gap after it.</summary>
    public required float KeysWidth { get; init; }

    public required float WhatWidth { get; init; }

    /// <summary>Each page's lines: a wrapped entry gives several, the keys written on its first alone.</summary>
    public required IReadOnlyList<IReadOnlyList<(string Keys, string What)>> Pages { get; init; }

    public float WhatLeft => Min.X + Margin + KeysWidth + Gap;

    /// <summary>The title, with the page shown when there are several.</summary>
    public string Title(int page) => Pages.Count > 1 ? $"Controls  {page + 1} / {Pages.Count}" : "Controls";

    /// <summary>How to leave (and turn the pages when there are several): the foot line.</summary>
    public string Foot => Pages.Count > 1 ? PagedFoot : "Esc, F1, pad B: close";

    private const string PagedFoot = "Right / Left, PageDown / PageUp, pad D-pad: page    Esc, F1, pad B: close";

    /// <param name="width">Width of a text in canvas units, at a font size, bold or not.</param>
    public static HelpLayout For(IReadOnlyList<(string Keys, string What)> rows, Vector2 canvas, Func<string, float, bool, float> width)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(width);
        var room = canvas.Y - 2 * Edge - TitleRoom - FootRoom;
        var rowHeight = Math.Clamp(room / Math.Max(1, rows.Count), MinRowHeight, MaxRowHeight);
        var layout = Lay(rows, canvas, rowHeight, width);
        // Wrapped entries take more lines than there were rows: fit the lines, once (smaller text wraps less).
        var lines = layout.Pages.Sum(p => p.Count);
        if (lines > rows.Count)
            layout = Lay(rows, canvas, Math.Clamp(room / lines, MinRowHeight, rowHeight), width);
        return layout;
    }

    private static HelpLayout Lay(IReadOnlyList<(string Keys, string What)> rows, Vector2 canvas, float rowHeight, Func<string, float, bool, float> width)
    {
        var size = rowHeight * 0.7f;
        var keysNeed = 0f;
        var whatNeed = 0f;
        foreach (var (keys, what) in rows)
        {
            keysNeed = MathF.Max(keysNeed, width(keys, size, true));
            whatNeed = MathF.Max(whatNeed, width(what, size, false));
        }
        // The foot and the title are written across the panel: it is at least as wide as they need.
        var lineNeed = MathF.Max(width(PagedFoot, FootSize, false), width("Controls  10 / 10", TitleSize, true));
        var panelWidth = MathF.Min(2 * Margin + MathF.Max(keysNeed + Gap + whatNeed, lineNeed), canvas.X - 2 * Side);
        var inside = panelWidth - 2 * Margin - Gap;
        var keysWidth = MathF.Min(keysNeed, inside * KeysShare);
        var whatWidth = inside - keysWidth;

        var entries = new List<List<(string, string)>>();
        foreach (var (keys, what) in rows)
        {
            var keyLines = Wrap(keys, keysWidth, l => width(l, size, true));
            var whatLines = Wrap(what, whatWidth, l => width(l, size, false));
            var entry = new List<(string, string)>();
            for (var i = 0; i < Math.Max(keyLines.Count, whatLines.Count); i++)
                entry.Add((i < keyLines.Count ? keyLines[i] : "", i < whatLines.Count ? whatLines[i] : ""));
            entries.Add(entry);
        }

        var perPage = Math.Max(1, (int)((canvas.Y - 2 * Edge - TitleRoom - FootRoom) / rowHeight));
        var pages = new List<IReadOnlyList<(string, string)>>();
        var page = new List<(string, string)>();
        foreach (var entry in entries)
        {
            if (page.Count > 0 && page.Count + entry.Count > perPage)
            {
                pages.Add(page);
                page = [];
            }
            // A blank row parts groups; at the head of a page it parts nothing.
            if (page.Count == 0 && entry.All(l => l is ("", ""))) continue;
            page.AddRange(entry);
        }
        if (page.Count > 0 || pages.Count == 0) pages.Add(page);

        var height = TitleRoom + pages.Max(p => p.Count) * rowHeight + FootRoom;
        var min = new Vector2((canvas.X - panelWidth) / 2, MathF.Max(Edge, (canvas.Y - height) / 2));
        return new HelpLayout
        {
            Min = min, Size = new Vector2(panelWidth, height), RowHeight = rowHeight,
            KeysWidth = keysWidth, WhatWidth = whatWidth, Pages = pages,
        };
    }

    /// <summary>A text in lines no wider than the room, broken at spaces; a word wider than the room stands alone.</summary>
    public static List<string> Wrap(string text, float room, Func<string, float> width)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(width);
        var lines = new List<string>();
        if (width(text) <= room)
        {
            lines.Add(text);
            return lines;
        }
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && width(longer) > room)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
