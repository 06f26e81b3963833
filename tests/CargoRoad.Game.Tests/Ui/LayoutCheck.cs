using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>
/// Layout rules every screen keeps at each canvas width the host may give it: whatever is shown lies on the
/// canvas, no two controls overlap, and no text runs off the plate or panel it is written on. Text widths are
/// estimated from the game's font (DejaVu-like advances, erring wide), since tests have no font to measure with.
/// </summary>
public static class LayoutCheck
{
    public const float Height = 720;

    /// <summary>The host's narrowest (4:3), reference (16:9) and widest window shapes.</summary>
    public static readonly TheoryData<float> Widths = new() { 960, 1280, 1920 };

    // Drawn edges land on fractions of a unit; this much is not a fault.
    private const float Slack = 0.5f;

    /// <summary>Sets the canvas to the width and lists every broken rule, each naming the elements involved.</summary>
    public static List<string> Problems(Stage stage, float width)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Ui.CanvasSize = new Vector2(width, Height);
        var canvas = new ScreenRect(0, 0, width, Height);
        var problems = new List<string>();
        var controls = new List<(string Name, ScreenRect Box)>();
        foreach (var rect in ShownRects(stage))
        {
            var e = rect.Entity;
            var box = Bounds(rect);
            var drawn = e.Get<UiImage>() != null || e.Get<UiText>() != null || e.Get<UiControl>() != null;
            if (drawn && !Inside(box, canvas)) problems.Add($"{Path(e)} leaves the {width}-wide canvas: {Show(box)}");
            if (e.Get<UiControl>() != null) controls.Add((Path(e), box));
            if (e.Get<UiText>() is { Text.Length: > 0 } text) CheckText(text, box, canvas, problems);
        }
        problems.AddRange(Overlaps(controls));
        return problems;
    }

    /// <summary>Pairs of the parent's shown children that overlap: for screens whose groups must stay apart.</summary>
    public static List<string> ChildOverlaps(Entity parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var boxes = parent.Children
            .Where(c => c.ActiveSelf && c.Get<UiRect>() != null)
            .Select(c => (Path(c), Bounds(c.Get<UiRect>()!)));
        return Overlaps(boxes);
    }

    /// <summary>The axis-aligned box around a rect as drawn, rotation and scale included.</summary>
    public static ScreenRect Bounds(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var q = rect.GetCorners();
        Vector2[] corners = [q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft];
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Estimated width of a text as the host draws it.</summary>
    public static float TextWidth(string text, float fontSize, bool bold) => CargoRoad.Bench.Layout.TextMeasure.Width(text, fontSize, bold);

    // The text as drawn (its estimated width, one line high, placed by its alignment) must fit its holder.
    private static void CheckText(UiText text, ScreenRect box, ScreenRect canvas, List<string> problems)
    {
        var width = TextWidth(text.Text, text.FontSize, text.Bold);
        var left = text.Alignment switch
        {
            TextAlignment.Left => box.Left,
            TextAlignment.Right => box.Right - width,
            _ => box.Center.X - width / 2,
        };
        var drawn = new ScreenRect(left, box.Center.Y - text.FontSize / 2, width, text.FontSize);
        var holder = Holder(text.Entity);
        var room = holder is null ? canvas : Bounds(holder);
        if (!Inside(drawn, room))
        {
            var where = holder is null ? "the canvas" : Path(holder.Entity);
            problems.Add($"text \"{text.Text}\" of {Path(text.Entity)} runs out of {where}: {Show(drawn)} in {Show(room)}");
        }
    }

    // The nearest plate the text is written on: itself or an ancestor with an image.
    private static UiRect? Holder(Entity e)
    {
        for (var at = e; at != null && at.Get<UiCanvas>() == null; at = at.Parent)
        {
            if (at.Get<UiImage>() != null && at.Get<UiRect>() is { } rect) return rect;
        }
        return null;
    }

    private static List<string> Overlaps(IEnumerable<(string Name, ScreenRect Box)> items)
    {
        var list = items.ToList();
        var problems = new List<string>();
        for (var i = 0; i < list.Count; i++)
        {
            for (var j = i + 1; j < list.Count; j++)
            {
                var (a, b) = (list[i].Box, list[j].Box);
                var overlap = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left) > Slack
                    && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Top, b.Top) > Slack;
                if (overlap) problems.Add($"{list[i].Name} overlaps {list[j].Name}");
            }
        }
        return problems;
    }

    private static IEnumerable<UiRect> ShownRects(Stage stage)
    {
        var rects = new List<UiRect>();
        stage.Visit(e =>
        {
            if (e.Get<UiRect>() is { } r && r.Canvas is { IsActive: true }) rects.Add(r);
        });
        return rects;
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack
        && inner.Top >= outer.Top - Slack && inner.Bottom <= outer.Bottom + Slack;

    private static string Path(Entity e)
    {
        var names = new List<string>();
        for (var at = e; at != null && at.Get<UiCanvas>() == null; at = at.Parent) names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Show(ScreenRect r) => $"({r.Left:0.#}, {r.Top:0.#})-({r.Right:0.#}, {r.Bottom:0.#})";
}
