/*
 * Paints a stage's active canvases into the window, then the focus ring on top of them. Draw keeps
 * the viewport for the frame, gathers and sorts the canvases, and hands each to DrawTree, which
 * paints an entity before its children so that children lie over their parents. DrawElement layers
 * one element from back to front: image or button face, slider or toggle, then text. Shapes are
 * built in layout units in shared buffers, and ToWindow takes them through the element's transform
 * and then the viewport. Each shape must therefore be submitted before the next is built, and
 * nothing may be drawn before Draw has set the viewport.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using Raylib_cs;

namespace CargoRoad.Desktop.Rendering;

/// <summary>
/// Draws every active canvas over the world, scaled from the reference canvas into the window: images, text,
/// buttons with their pressed and disabled tints, sliders and toggles, all with their rotation and scale.
/// </summary>
public sealed class UiRenderer
{
    /// <summary>
    /// Sequence is the list's count at the moment of adding, so it numbers the canvases 0, 1, 2 in
    /// visiting order.
    /// </summary>
    private readonly List<(int Order, int Sequence, UiCanvas Canvas)> _canvases = [];
    private readonly Vector2[] _quad = new Vector2[4];
    /// <summary>
    /// Sized for the largest outline DrawImage builds: four corners of n segments with n + 1 points
    /// each, or a full ellipse. A shape with more points needs this raised too.
    /// </summary>
    private readonly Vector2[] _shape = new Vector2[Math.Max(4 * (Geometry.MaxCornerSegments + 1), Geometry.MaxEllipseSegments)];
    private readonly Action<Entity> _collectCanvas;
    private readonly TextFonts _fonts;
    private CanvasViewport _viewport;

    public UiRenderer(TextFonts fonts)
    {
        _fonts = fonts;
        // Made once: a lambda built per frame would be garbage every frame.
        _collectCanvas = e =>
        {
            if (e.Get<UiCanvas>() is { IsActive: true } canvas) _canvases.Add((canvas.SortingOrder, _canvases.Count, canvas));
        };
    }

    public void Draw(Stage stage, CanvasViewport viewport)
    {
        _viewport = viewport;
        _canvases.Clear();
        stage.Visit(_collectCanvas);
        // List.Sort is not stable, so the sequence settles ties: orders 1, 0, 0 are drawn as the
        // second, the third, then the first canvas visited.
        _canvases.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        foreach (var (_, _, canvas) in _canvases) DrawTree(canvas.Entity, isCanvasRoot: true);
        DrawFocusRing(stage.Ui);
    }

    /// <summary>A ring just outside the focused control, in the colour and width the game gave the UI.</summary>
    private void DrawFocusRing(UiSystem ui)
    {
        if (ui.Focused is not { Rect: { } rect }) return;
        var m = rect.CanvasTransform;
        // In layout units. The stroke is centred on the ring's path, so a width of 4 gives a gap
        // of 6 and leaves 4 units clear between control and stroke.
        var gap = ui.FocusRingWidth + 2;
        var layout = rect.LayoutRect;
        var ring = new ScreenRect(layout.Left - gap, layout.Top - gap, layout.Width + 2 * gap, layout.Height + 2 * gap);
        var corners = Quad(ring, m);
        // The corners are already in window pixels, so the thickness has to be scaled separately
        // to match them.
        var width = ui.FocusRingWidth * _viewport.Scale * MatrixScale(m);
        var color = ui.FocusRingColor.ToRaylib();
        for (var i = 0; i < 4; i++)
        {
            Raylib.DrawLineEx(corners[i], corners[(i + 1) % 4], width, color);
            // A disc at each corner fills the notch that two square-ended lines leave where they
            // meet.
            Raylib.DrawCircleV(corners[i], width / 2, color);
        }
    }

    private void DrawTree(Entity e, bool isCanvasRoot)
    {
        // Returning here hides the whole subtree, while an absent or inactive UiRect below hides
        // just the element itself and its children are still visited.
        if (!e.ActiveSelf) return;
        // A nested canvas is drawn in its own turn, by its sorting order.
        if (!isCanvasRoot && e.Get<UiCanvas>() != null) return;
        if (e.Get<UiRect>() is { IsActive: true } rect) DrawElement(e, rect);
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(children[i], isCanvasRoot: false);
    }

    private void DrawElement(Entity e, UiRect rect)
    {
        var layout = rect.LayoutRect;
        var m = rect.CanvasTransform;
        var control = e.Get<UiControl>();
        // An inactive control counts as absent: its image, if there is one, is still drawn, but
        // without the button tint.
        if (control is { IsActive: false }) control = null;
        var image = e.Get<UiImage>();
        if (image is { IsActive: false }) image = null;

        if (image != null)
        {
            var color = control is UiButton button ? Paint.Multiply(image.Color, button.CurrentTint) : image.Color;
            DrawImage(layout, m, image.Shape, image.CornerRadius, image.FillAmount, color);
        }
        else if (control is UiButton button)
        {
            // A button without an active image gets a face of its own, with corners a fifth of its
            // shorter side: 200 by 50 gives a radius of 10.
            var radius = MathF.Min(layout.Height, layout.Width) * 0.2f;
            DrawImage(layout, m, UiImageShape.RoundedRectangle, radius, 1, Paint.Multiply(button.FaceColor, button.CurrentTint));
        }

        switch (control)
        {
            case UiSlider slider:
                DrawSlider(slider, layout, m);
                break;
            case UiToggle toggle:
                DrawToggle(toggle, layout, m);
                break;
        }

        if (e.Get<UiText>() is { IsActive: true } text && text.Text.Length > 0) DrawText(text, layout, m);
    }

    private void DrawImage(ScreenRect rect, Matrix3x2 m, UiImageShape shape, float cornerRadius, float fill, Color32 color)
    {
        if (color.A == 0 || fill <= 0) return;
        // Partial fill narrows the shape from its left edge rather than clipping it, so a circle
        // at 0.5 becomes an ellipse half as wide.
        if (fill < 1) rect = rect with { Width = rect.Width * fill };
        // Pixels per layout unit, used just to choose how finely curves are cut; ToWindow scales
        // the points themselves.
        var scale = _viewport.Scale * MatrixScale(m);
        switch (shape)
        {
            case UiImageShape.Circle:
            {
                var radii = rect.Size / 2;
                var n = Geometry.Ellipse(_shape, rect.Center, radii, Geometry.SegmentsFor(MathF.Max(radii.X, radii.Y) * scale));
                ImmediateTriangles.Instance.Convex(ToWindow(n, m), color.ToRaylib());
                break;
            }
            case UiImageShape.RoundedRectangle when cornerRadius > 0:
            {
                // About one segment per three pixels of radius: 24 pixels give 8, 6 pixels are
                // raised to 3 and 90 are held to 12. The upper limit must stay within
                // Geometry.MaxCornerSegments, for which _shape is sized.
                var segments = Math.Clamp((int)(cornerRadius * scale / 3), 3, 12);
                var n = Geometry.RoundedRectangle(_shape, rect.Min, rect.Size, cornerRadius, segments);
                ImmediateTriangles.Instance.Convex(ToWindow(n, m), color.ToRaylib());
                break;
            }
            case UiImageShape.Triangle:
                _shape[0] = new Vector2(rect.Center.X, rect.Top);
                _shape[1] = rect.Max;
                _shape[2] = new Vector2(rect.Left, rect.Bottom);
                ImmediateTriangles.Instance.Convex(ToWindow(3, m), color.ToRaylib());
                break;
            case UiImageShape.Diamond:
                _shape[0] = new Vector2(rect.Center.X, rect.Top);
                _shape[1] = new Vector2(rect.Right, rect.Center.Y);
                _shape[2] = new Vector2(rect.Center.X, rect.Bottom);
                _shape[3] = new Vector2(rect.Left, rect.Center.Y);
                ImmediateTriangles.Instance.Convex(ToWindow(4, m), color.ToRaylib());
                break;
            default:
                ImmediateTriangles.Instance.Convex(Quad(rect, m), color.ToRaylib());
                break;
        }
    }

    private void DrawSlider(UiSlider slider, ScreenRect rect, Matrix3x2 m)
    {
        var dim = slider.Interactable ? (byte)255 : (byte)120;
        var t = Math.Clamp(slider.NormalizedValue, 0, 1);
        // From here t is the handle's place measured from the left, so a value of 0.25 running
        // right to left becomes 0.75.
        if (slider.Direction == SliderDirection.RightToLeft) t = 1 - t;
        var trackHeight = MathF.Max(rect.Height * 0.3f, 4);
        var handleRadius = MathF.Max(rect.Height * 0.45f, 6);
        // Keeps the handle inside the ends of the track. A 200 by 40 slider has a radius of 18 and
        // a travel of 164, so t = 0.5 puts the handle at 18 + 82 = 100, the middle. Half the width
        // caps the inset on very narrow sliders.
        var inset = MathF.Min(handleRadius, rect.Width / 2);
        var left = rect.Left + inset;
        var width = MathF.Max(rect.Width - 2 * inset, 0);
        var track = new ScreenRect(rect.Left, rect.Center.Y - trackHeight / 2, rect.Width, trackHeight);
        DrawImage(track, m, UiImageShape.RoundedRectangle, trackHeight / 2, 1, Fade(slider.TrackColor, dim));
        var handleX = left + width * t;
        // The filled part runs from the end where the value is lowest to the handle's centre, and
        // the handle drawn afterwards covers where it stops.
        var filled = slider.Direction == SliderDirection.RightToLeft
            ? new ScreenRect(handleX, track.Top, track.Right - handleX, trackHeight)
            : new ScreenRect(track.Left, track.Top, handleX - track.Left, trackHeight);
        if (filled.Width > 0) DrawImage(filled, m, UiImageShape.RoundedRectangle, trackHeight / 2, 1, Fade(slider.FillColor, dim));
        var handle = new ScreenRect(handleX - handleRadius, rect.Center.Y - handleRadius, handleRadius * 2, handleRadius * 2);
        var edge = handleRadius * 0.18f;
        // The rim is a full disc in the edge colour with a smaller disc laid over it, so this
        // order matters.
        DrawImage(handle, m, UiImageShape.Circle, 0, 1, Fade(slider.HandleEdgeColor, dim));
        var inner = new ScreenRect(handle.X + edge, handle.Y + edge, handle.Width - 2 * edge, handle.Height - 2 * edge);
        DrawImage(inner, m, UiImageShape.Circle, 0, 1, Fade(slider.IsPressed ? slider.FillColor : slider.HandleColor, dim));
    }

    private void DrawToggle(UiToggle toggle, ScreenRect rect, Matrix3x2 m)
    {
        var dim = toggle.Interactable ? (byte)255 : (byte)120;
        // The box is the largest square that fits, placed at the left and centred vertically.
        var side = MathF.Min(rect.Height, rect.Width);
        var box = new ScreenRect(rect.Left, rect.Center.Y - side / 2, side, side);
        DrawImage(box, m, UiImageShape.RoundedRectangle, side * 0.2f, 1, Fade(toggle.EdgeColor, dim));
        var edge = side * 0.1f;
        var inner = new ScreenRect(box.X + edge, box.Y + edge, side - 2 * edge, side - 2 * edge);
        DrawImage(inner, m, UiImageShape.RoundedRectangle, side * 0.12f, 1, Fade(toggle.BoxColor, dim));
        if (!toggle.IsOn) return;
        // A tick: two strokes through three points of the box.
        var a = ToWindow(new Vector2(box.X + side * 0.24f, box.Y + side * 0.52f), m);
        var b = ToWindow(new Vector2(box.X + side * 0.43f, box.Y + side * 0.72f), m);
        var c = ToWindow(new Vector2(box.X + side * 0.78f, box.Y + side * 0.3f), m);
        var thickness = side * 0.13f * _viewport.Scale * MatrixScale(m);
        var color = Fade(toggle.CheckColor, dim).ToRaylib();
        ImmediateTriangles.Instance.Line(a, b, thickness, color);
        ImmediateTriangles.Instance.Line(b, c, thickness, color);
    }

    private void DrawText(UiText text, ScreenRect rect, Matrix3x2 m)
    {
        var size = MathF.Max(text.FontSize, 1);
        var font = _fonts.For(text.Bold);
        var drawScale = _viewport.Scale * MatrixScale(m);
        var drawSize = size * drawScale;
        // Besides skipping unreadable text, this keeps a zero drawScale from reaching the division
        // below.
        if (drawSize < 1) return;
        // RotationOf is counter-clockwise, while raylib turns text clockwise for positive angles.
        var rotation = -RotationOf(m);
        var color = text.Color.ToRaylib();
        var lines = text.Text.Contains('\n', StringComparison.Ordinal) ? text.Text.Split('\n') : null;
        var lineCount = lines?.Length ?? 1;
        var lineHeight = size;
        // Centres the block of lines: three lines of size 20 around y = 100 start at 70, 90 and
        // 110. Empty lines are not drawn but keep their row, because each position comes from the
        // index.
        var top = rect.Center.Y - lineCount * lineHeight / 2;
        for (var i = 0; i < lineCount; i++)
        {
            var line = lines?[i] ?? text.Text;
            if (line.Length == 0) continue;
            // Measured at the size drawn, then brought back to reference units, so spacing matches what is drawn.
            var width = _fonts.Measure(line, drawSize, text.Bold).X / drawScale;
            var x = text.Alignment switch
            {
                TextAlignment.Left => rect.Left,
                TextAlignment.Right => rect.Right - width,
                _ => rect.Center.X - width / 2,
            };
            var at = ToWindow(new Vector2(x, top + i * lineHeight), m);
            // With a zero origin the text turns about its own top left corner, which ToWindow has
            // already moved to its rotated place.
            Raylib.DrawTextPro(font, line, at, Vector2.Zero, rotation, drawSize, _fonts.Spacing(drawSize), color);
        }
    }

    /// <summary>
    /// The result is a view of _quad, overwritten by the next call.
    /// </summary>
    private ReadOnlySpan<Vector2> Quad(ScreenRect rect, Matrix3x2 m)
    {
        _quad[0] = ToWindow(rect.Min, m);
        _quad[1] = ToWindow(new Vector2(rect.Right, rect.Top), m);
        _quad[2] = ToWindow(rect.Max, m);
        _quad[3] = ToWindow(new Vector2(rect.Left, rect.Bottom), m);
        return _quad;
    }

    /// <summary>
    /// Converts the first count points of _shape in place, so call it once per shape built; a
    /// second call would transform them twice.
    /// </summary>
    private ReadOnlySpan<Vector2> ToWindow(int count, Matrix3x2 m)
    {
        for (var i = 0; i < count; i++) _shape[i] = ToWindow(_shape[i], m);
        return _shape.AsSpan(0, count);
    }

    private Vector2 ToWindow(Vector2 layoutPoint, Matrix3x2 m) => _viewport.ToWindow(Vector2.Transform(layoutPoint, m));

    /// <summary>Uniform scale of a layout transform (the length of its x axis).</summary>
    public static float MatrixScale(Matrix3x2 m) => MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);

    /// <summary>Counter-clockwise on-screen rotation of a layout transform, in degrees.</summary>
    public static float RotationOf(Matrix3x2 m) => -MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);

    /// <summary>
    /// Scales the colour's own alpha rather than replacing it: 200 faded by 120 gives 200 * 120 /
    /// 255 = 94.
    /// </summary>
    private static Color32 Fade(Color32 c, byte alpha) => alpha == 255 ? c : c.WithAlpha((byte)(c.A * alpha / 255));
}
