using System.Numerics;
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// An anchored rectangle inside its parent's rectangle (the nearest ancestor with a UiRect, else the canvas).
/// Canvas coordinates: origin top left, y downward, in reference units. Anchors and pivot are fractions of the
/// parent rectangle / own rectangle measured from its top left. With AnchorMin == AnchorMax, Size is the size;
/// with spread anchors Size is added to the anchored span. AnchoredPosition moves the pivot from its anchor point.
/// The entity's LocalRotation (degrees, counter-clockwise on screen) and LocalScale apply around the pivot and
/// carry over to children. Entities without a UiRect between two rects add no transform.
/// </summary>
public sealed class UiRect : Behaviour
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>
    /// A panel taller or wider than the canvas (a short one, at a large UI scale) is drawn smaller around its
    /// pivot, just enough to fit with <see cref="CanvasEdge"/> units to spare, and moved in from an edge it would
    /// still cross; at its own size where it fits. Meant for a panel whose parent fills the canvas.
    /// </summary>
    public bool ShrinkToCanvas { get; set; }

    /// <summary>What a shrunk panel keeps free at each canvas edge.</summary>
    public const float CanvasEdge = 8;

    /// <summary>Pins the rect to one anchor point of its parent: its pivot sits at anchor + position, at the given size.</summary>
    public UiRect PlaceAt(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Anchors at the parent's corners with no margin: the rect fills its parent.</summary>
    public UiRect FillParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        Size = Vector2.Zero;
        return this;
    }

    /// <summary>The canvas this rect belongs to, if any.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            for (var e = Entity; e != null; e = e.Parent)
            {
                if (e.Get<UiCanvas>() is { } c) return c;
            }
            return null;
        }
    }

    /// <summary>The rect before its own rotation and scale, in the layout space of its parent.</summary>
    public ScreenRect LayoutRect => Resolve().Rect;

    /// <summary>Maps points of this rect's layout space to canvas coordinates (own and parents' rotation and scale).</summary>
    public Matrix3x2 CanvasTransform => Resolve().Transform;

    /// <summary>Final corners on the canvas.</summary>
    public UiQuad GetCorners()
    {
        var (rect, m) = Resolve();
        return new UiQuad(
            Vector2.Transform(rect.Min, m),
            Vector2.Transform(new Vector2(rect.Right, rect.Top), m),
            Vector2.Transform(rect.Max, m),
            Vector2.Transform(new Vector2(rect.Left, rect.Bottom), m));
    }

    /// <summary>Total rotation on the canvas in degrees, counter-clockwise.</summary>
    public float CanvasRotation
    {
        get
        {
            var total = 0f;
            for (var e = Entity; e != null && e.Get<UiCanvas>() == null; e = e.Parent)
            {
                if (e.Get<UiRect>() != null) total += e.LocalRotation;
            }
            return total;
        }
    }

    /// <summary>A canvas point in this rect's layout space; null when the rect is squashed to nothing.</summary>
    public Vector2? CanvasToLayout(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(CanvasTransform, out var inverse)) return null;
        return Vector2.Transform(canvasPoint, inverse);
    }

    /// <summary>Whether a canvas point falls inside the rect as drawn (rotation and scale included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var (rect, m) = Resolve();
        if (!Matrix3x2.Invert(m, out var inverse)) return false;
        return rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }

    private (ScreenRect Rect, Matrix3x2 Transform) Resolve()
    {
        // A rect on the canvas itself is the whole reference area.
        if (Entity.Get<UiCanvas>() != null) return (CanvasRect, Matrix3x2.Identity);
        var (parentRect, parentTransform) = ParentLayout();
        var rect = Layout(parentRect);
        return (rect, LocalTransform(rect) * parentTransform);
    }

    private ScreenRect Layout(ScreenRect parent)
    {
        var anchorMin = parent.Min + AnchorMin * parent.Size;
        var anchorMax = parent.Min + AnchorMax * parent.Size;
        var span = anchorMax - anchorMin;
        var size = span + Size;
        var pivotPoint = anchorMin + span * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }

    private Matrix3x2 LocalTransform(ScreenRect rect)
    {
        var scale = Entity.LocalScale;
        var shift = Vector2.Zero;
        if (ShrinkToCanvas && rect.Width > 0 && rect.Height > 0)
        {
            var canvas = CanvasRect;
            // A panel pinned by its top edge keeps it (what lies above, such as a band of buttons, stays clear).
            var room = new Vector2(canvas.Width - 2 * CanvasEdge, Pivot.Y == 0 ? canvas.Bottom - CanvasEdge - rect.Top : canvas.Height - 2 * CanvasEdge);
            var fit = MathF.Min(1, MathF.Min(room.X / rect.Width, room.Y / rect.Height));
            if (fit > 0 && fit < 1)
            {
                scale *= fit;
                // Shrunk around its pivot it may still stand past an edge it was anchored near: moved in.
                var pivotAt = rect.Min + Pivot * rect.Size;
                var min = pivotAt - Pivot * rect.Size * fit;
                var max = min + rect.Size * fit;
                var low = new Vector2(canvas.Left + CanvasEdge, canvas.Top + CanvasEdge);
                var high = new Vector2(canvas.Right - CanvasEdge, canvas.Bottom - CanvasEdge);
                shift = Vector2.Max(low - min, Vector2.Zero) + Vector2.Min(high - max, Vector2.Zero);
            }
        }
        if (shift != Vector2.Zero && Entity.LocalRotation == 0)
        {
            var pivot0 = rect.Min + Pivot * rect.Size;
            return Matrix3x2.CreateTranslation(-pivot0) * Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateTranslation(pivot0 + shift);
        }
        var rotation = Entity.LocalRotation;
        if (rotation == 0 && scale.X == 1 && scale.Y == 1) return Matrix3x2.Identity;
        var pivot = rect.Min + Pivot * rect.Size;
        // y points down on the canvas, so a counter-clockwise turn is a negative angle here.
        return Matrix3x2.CreateTranslation(-pivot)
            * Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(-rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(pivot);
    }

    private (ScreenRect Rect, Matrix3x2 Transform) ParentLayout()
    {
        for (var e = Entity.Parent; e != null; e = e.Parent)
        {
            if (e.Get<UiRect>() is { } parent) return parent.Resolve();
            if (e.Get<UiCanvas>() != null) break;
        }
        return (CanvasRect, Matrix3x2.Identity);
    }

    // The canvas follows the window's shape: the stage's UI system knows its current size.
    private ScreenRect CanvasRect => Entity.Stage is { } stage
        ? new ScreenRect(0, 0, stage.Ui.CanvasSize.X, stage.Ui.CanvasSize.Y)
        : UiCanvas.ReferenceRect;
}
