using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Bench.Layout;

/// <summary>
/// The rules a screen keeps at a window size: everything drawn lies on the canvas, no two controls overlap and no
/// panel covers part of a control drawn before it, text stays on its plate, text is at least 11 px tall at the
/// smallest window and contrasts 4.5:1 with the plate it sits on. Controls under a full-screen backdrop (a modal
/// panel's) are not checked against each other: the player cannot reach them while it is up.
/// </summary>
public static class LayoutRules
{
    /// <summary>Window pixels the smallest text may have at the smallest window.</summary>
    public const float MinTextPixels = 11;

    // Drawn edges land on fractions of a unit; this much is not a fault.
    private const float Slack = 0.5f;

    // A backdrop over this share of the canvas is a modal panel's, not a plate that sits among controls.
    private const float ModalShare = 0.5f;

    // Text is measured against a plate only where the plates under it are mostly opaque; over the world or a
    // faint veil what lies below is not known from the styles.
    private const int OpaqueEnough = 200;

    private sealed record Element(Entity Entity, UiRect Rect, ScreenRect Box, int Order, string Path);

    /// <summary>Lays the stage's UI out for the window and lists every broken rule.</summary>
    public static List<LayoutProblem> Check(Stage stage, LayoutView view, string screen)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var fit = view.Fit;
        FitCanvas(stage, fit.CanvasSize);
        var windowName = view.Name;
        var canvas = new ScreenRect(0, 0, fit.CanvasSize.X, fit.CanvasSize.Y);
        var problems = new List<LayoutProblem>();
        void Add(string kind, string detail) => problems.Add(new LayoutProblem(windowName, screen, kind, detail));

        var elements = InDrawOrder(stage);
        var canvasArea = canvas.Width * canvas.Height;
        var modals = elements.Where(e => IsBareBlocker(e.Entity) && e.Box.Width * e.Box.Height >= ModalShare * canvasArea).ToList();
        var controls = elements.Where(e => e.Entity.Get<UiControl>() is { IsActive: true }).ToList();
        var reachable = controls.Where(c => !modals.Any(m => m.Order > c.Order && Inside(c.Box, m.Box))).ToList();

        foreach (var e in elements)
        {
            var drawn = e.Entity.Get<UiImage>() is { IsActive: true } || e.Entity.Get<UiControl>() is { IsActive: true }
                || e.Entity.Get<UiText>() is { IsActive: true, Text.Length: > 0 };
            if (drawn && !Inside(e.Box, canvas)) Add(LayoutProblem.Outside, $"{e.Path} leaves the {canvas.Width:0}x{canvas.Height:0} canvas: {Show(e.Box)}");
            if (e.Entity.Get<UiText>() is { IsActive: true, Text.Length: > 0 } text)
            {
                if (TextOut(text, e, canvas) is { } detail) Add(LayoutProblem.TextOut, detail);
                // A panel shrunk to fit a short canvas draws its text smaller too.
                var pixels = text.FontSize * fit.Scale * DrawnScale(e.Rect);
                if (view.IsSmallest && pixels < MinTextPixels - 0.01f)
                    Add(LayoutProblem.SmallText, $"\"{Short(text.Text)}\" of {e.Path} is {pixels:0.#} px tall");
                if (LowContrast(text) is { } ratio && view.IsSmallest)
                    Add(LayoutProblem.LowContrast, $"\"{Short(text.Text)}\" of {e.Path} contrasts {ratio:0.0}:1 with its plate");
            }
        }

        for (var i = 0; i < reachable.Count; i++)
        {
            for (var j = i + 1; j < reachable.Count; j++)
            {
                if (Overlaps(reachable[i].Box, reachable[j].Box)) Add(LayoutProblem.Overlap, $"{reachable[i].Path} overlaps {reachable[j].Path}");
            }
        }

        // A plate drawn after a control the player uses and over it hides it, in part or whole, unless it is the
        // control's own. A clear plate hides nothing (the loading screen's guard keeps the pointer off its bar).
        foreach (var plate in elements.Where(e => IsBareBlocker(e.Entity) && !modals.Contains(e) && e.Entity.Get<UiImage>()!.Color.A > 0))
        {
            foreach (var c in reachable.Where(c => c.Entity.Get<UiControl>()!.Interactable))
            {
                if (c.Order < plate.Order && !IsAncestor(c.Entity, plate.Entity) && Overlaps(plate.Box, c.Box))
                    Add(LayoutProblem.Covered, $"{plate.Path} covers {c.Path}");
            }
        }
        return problems;
    }

    /// <summary>Gives the stage's UI a canvas of this size and lets what places itself by the canvas arrange itself, as a frame would.</summary>
    public static void FitCanvas(Stage stage, Vector2 canvasSize)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Ui.CanvasSize = canvasSize;
        stage.Visit(e =>
        {
            foreach (var b in e.Behaviours)
            {
                if (b is ICanvasArranged arranged && b.IsActive) arranged.Arrange();
            }
        });
    }

    /// <summary>Shown interactive controls that no modal backdrop hides, for counting what keyboard focus must reach.</summary>
    public static List<UiControl> InteractiveControls(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var elements = InDrawOrder(stage);
        var canvasArea = stage.Ui.CanvasSize.X * stage.Ui.CanvasSize.Y;
        var modals = elements.Where(e => IsBareBlocker(e.Entity) && e.Box.Width * e.Box.Height >= ModalShare * canvasArea).ToList();
        return elements
            .Where(e => e.Entity.Get<UiControl>() is { IsActive: true, Interactable: true })
            .Where(c => !modals.Any(m => m.Order > c.Order && Inside(c.Box, m.Box)))
            .Select(e => e.Entity.Get<UiControl>()!)
            .ToList();
    }

    private static float DrawnScale(UiRect rect)
    {
        var m = rect.CanvasTransform;
        return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }

    /// <summary>The axis-aligned box around a rect as drawn, rotation and scale included.</summary>
    public static ScreenRect Bounds(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var q = rect.GetCorners();
        var min = Vector2.Min(Vector2.Min(q.TopLeft, q.TopRight), Vector2.Min(q.BottomRight, q.BottomLeft));
        var max = Vector2.Max(Vector2.Max(q.TopLeft, q.TopRight), Vector2.Max(q.BottomRight, q.BottomLeft));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The ratio of a text to the plates under it, when it falls short and the plates are known.</summary>
    public static double? LowContrast(UiText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Backdrop(text.Entity) is not { } below) return null;
        // Translucent text mixes with its plate.
        var ink = Contrast.Over(text.Color, below);
        var ratio = Contrast.Ratio(ink, below);
        return ratio < Contrast.TextMinimum ? ratio : null;
    }

    // The plates under a text as one opaque colour: the text's own and its ancestors' images from the nearest up,
    // while they let the ones below show through. Null when they stay too faint to say.
    private static Color32? Backdrop(Entity e)
    {
        var layers = new List<Color32>();
        var cover = 0.0;
        for (var at = e; at != null; at = at.Parent)
        {
            if (PlateColour(at) is { } c && c.A > 0)
            {
                layers.Add(c);
                cover = 1 - (1 - cover) * (1 - c.A / 255.0);
                if (c.A == 255) break;
            }
            if (at.Get<UiCanvas>() != null) break;
        }
        if (layers.Count == 0 || cover * 255 < OpaqueEnough) return null;
        // Whatever shows through the last bit is taken as the worse of black and white.
        Color32 Compose(Color32 ground)
        {
            var result = ground;
            for (var i = layers.Count - 1; i >= 0; i--) result = Contrast.Over(layers[i], result);
            return result;
        }
        var (onBlack, onWhite) = (Compose(Color32.Black), Compose(Color32.White));
        if (cover >= 0.999) return onBlack;
        return Contrast.Ratio(onBlack, onWhite) < 1.01 ? onBlack : Worse(e, onBlack, onWhite);
    }

    private static Color32 Worse(Entity e, Color32 a, Color32 b)
    {
        var ink = e.Get<UiText>()!.Color;
        return Contrast.Ratio(Contrast.Over(ink, a), a) <= Contrast.Ratio(Contrast.Over(ink, b), b) ? a : b;
    }

    // The colour a plate is drawn in, as the host draws it (a button's tint multiplies its image or face).
    private static Color32? PlateColour(Entity e)
    {
        if (e.Get<UiRect>() is not { IsActive: true }) return null;
        var button = e.Get<UiButton>() is { IsActive: true } b ? b : null;
        if (e.Get<UiImage>() is { IsActive: true } image)
            return button is null ? image.Color : Multiply(image.Color, button.CurrentTint);
        return button is null ? null : Multiply(button.FaceColor, button.CurrentTint);
    }

    private static Color32 Multiply(Color32 a, Color32 b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private static string? TextOut(UiText text, Element e, ScreenRect canvas)
    {
        // Measured as drawn: a panel shrunk to fit draws its text smaller with it.
        var scale = DrawnScale(e.Rect);
        var width = TextMeasure.Width(text.Text, text.FontSize, text.Bold) * scale;
        var left = text.Alignment switch
        {
            TextAlignment.Left => e.Box.Left,
            TextAlignment.Right => e.Box.Right - width,
            _ => e.Box.Center.X - width / 2,
        };
        var drawn = new ScreenRect(left, e.Box.Center.Y - text.FontSize * scale / 2, width, text.FontSize * scale);
        var holder = Holder(e.Entity);
        var room = holder is null ? canvas : Bounds(holder);
        if (Inside(drawn, room)) return null;
        var where = holder is null ? "the canvas" : PathOf(holder.Entity);
        return $"\"{Short(text.Text)}\" of {e.Path} runs out of {where}: {Show(drawn)} in {Show(room)}";
    }

    // The nearest plate a text is written on: itself or an ancestor with an image.
    private static UiRect? Holder(Entity e)
    {
        for (var at = e; at != null && at.Get<UiCanvas>() == null; at = at.Parent)
        {
            if (at.Get<UiImage>() is { IsActive: true } && at.Get<UiRect>() is { } rect) return rect;
        }
        return null;
    }

    // A backdrop image that swallows pointers and belongs to no control.
    private static bool IsBareBlocker(Entity e)
    {
        if (e.Get<UiImage>() is not { IsActive: true, BlocksPointer: true }) return false;
        for (var at = e; at != null; at = at.Parent)
        {
            if (at.Get<UiControl>() is { IsActive: true }) return false;
            if (at.Get<UiCanvas>() != null) break;
        }
        return true;
    }

    private static bool IsAncestor(Entity child, Entity maybeAncestor)
    {
        for (var at = child.Parent; at != null; at = at.Parent)
        {
            if (at == maybeAncestor) return true;
        }
        return false;
    }

    // Every shown rect, canvases by sorting order, inside each in tree order: the order the host draws them.
    private static List<Element> InDrawOrder(Stage stage)
    {
        var list = new List<Element>();
        foreach (var canvas in stage.Ui.CanvasesInDrawOrder())
        {
            if (!canvas.Entity.ActiveInHierarchy) continue;
            Walk(canvas.Entity, isRoot: true);
        }
        return list;

        void Walk(Entity e, bool isRoot)
        {
            if (!e.ActiveSelf) return;
            if (!isRoot && e.Get<UiCanvas>() != null) return;
            if (e.Get<UiRect>() is { IsActive: true } rect) list.Add(new Element(e, rect, Bounds(rect), list.Count, PathOf(e)));
            foreach (var child in e.Children) Walk(child, isRoot: false);
        }
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left) > Slack
        && MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Top, b.Top) > Slack;

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack
        && inner.Top >= outer.Top - Slack && inner.Bottom <= outer.Bottom + Slack;

    /// <summary>An element's names from its canvas down, as problems name it.</summary>
    public static string PathOf(Entity e)
    {
        var names = new List<string>();
        for (var at = e; at != null; at = at.Parent)
        {
            names.Add(at.Name);
            if (at.Get<UiCanvas>() != null) break;
        }
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Short(string text) => text.Length <= 32 ? text.ReplaceLineEndings(" ") : text[..30].ReplaceLineEndings(" ") + "…";

    private static string Show(ScreenRect r) => $"({r.Left:0.#}, {r.Top:0.#})-({r.Right:0.#}, {r.Bottom:0.#})";
}
