using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// Finds the control a canvas point lands on. Later canvases (by SortingOrder, then scene order) are on top, and
/// inside a canvas later elements in tree order are on top of earlier ones, children on top of their parent.
/// </summary>
internal static class UiHitTester
{
    public static List<UiCanvas> CanvasesInDrawOrder(Stage stage)
    {
        var found = new List<UiCanvas>();
        stage.Visit(e =>
        {
            if (e.Get<UiCanvas>() is { IsActive: true } c) found.Add(c);
        });
        // OrderBy is stable, so equal orders keep scene order.
        return [.. found.OrderBy(c => c.SortingOrder)];
    }

    public static UiControl? HitTest(Stage stage, Vector2 point)
    {
        var canvases = CanvasesInDrawOrder(stage);
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var outcome = Search(canvases[i].Entity, point, isCanvasRoot: true);
            if (outcome.Stop) return outcome.Control;
        }
        return null;
    }

    private readonly record struct Outcome(bool Stop, UiControl? Control);

    private static Outcome Search(Entity e, Vector2 point, bool isCanvasRoot)
    {
        if (!e.ActiveSelf) return default;
        // A nested canvas is searched in its own turn.
        if (!isCanvasRoot && e.Get<UiCanvas>() != null) return default;
        var children = e.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var outcome = Search(children[i], point, isCanvasRoot: false);
            if (outcome.Stop) return outcome;
        }
        return Self(e, point);
    }

    private static Outcome Self(Entity e, Vector2 point)
    {
        if (e.Get<UiRect>() is not { } rect) return default;
        var control = e.Get<UiControl>();
        var image = e.Get<UiImage>();
        var isControl = control is { IsActive: true };
        var isBlocker = image is { IsActive: true, BlocksPointer: true };
        if (!isControl && !isBlocker) return default;
        if (!rect.Contains(point)) return default;
        if (isControl) return control!.Interactable ? new Outcome(true, control) : default;
        // An image on or under a control belongs to it; a bare image is a backdrop that swallows the pointer.
        var owner = OwningControl(e);
        if (owner == null) return new Outcome(true, null);
        return owner.Interactable ? new Outcome(true, owner) : default;
    }

    private static UiControl? OwningControl(Entity e)
    {
        for (var p = e.Parent; p != null; p = p.Parent)
        {
            if (p.Get<UiControl>() is { IsActive: true } c) return c;
            if (p.Get<UiCanvas>() != null) break;
        }
        return null;
    }
}
