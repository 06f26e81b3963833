using System.Numerics;

namespace CargoRoad.Engine.UI;

/// <summary>
/// How the UI canvas fills a window. Screens are laid out for a canvas 720 units tall and from 960 (4:3) to any
/// width: a window at least that wide is scaled by its height (the canvas is 720 tall and as wide as the window's
/// shape makes it); a narrower one is scaled by its width (the canvas is 960 wide and taller than 720), so no
/// anchored control is ever pushed off the window or onto another. The canvas never shrinks below 960 × 720
/// units, and at the smallest window (960 × 540) a unit is 0.75 px.
/// Hosts use it to turn window pixels into canvas units and back, and give CanvasSize to the stage's UI.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 CanvasSize)
{
    /// <summary>The narrowest canvas the screens are laid out for.</summary>
    public const float MinWidth = 960;

    public static CanvasFit For(Vector2 windowSize)
    {
        var reference = UiCanvas.ReferenceSize;
        if (!(windowSize.X > 0) || !(windowSize.Y > 0) || !float.IsFinite(windowSize.X) || !float.IsFinite(windowSize.Y))
            return new CanvasFit(1, reference);
        var scale = MathF.Min(windowSize.Y / reference.Y, windowSize.X / MinWidth);
        // The binding side is exact, so rounding never makes the canvas a hair narrower or shorter than its minimum.
        var size = windowSize / scale;
        return new CanvasFit(scale, new Vector2(MathF.Max(size.X, MinWidth), MathF.Max(size.Y, reference.Y)));
    }

    public Vector2 WindowToCanvas(Vector2 windowPoint) => windowPoint / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * Scale;
}
