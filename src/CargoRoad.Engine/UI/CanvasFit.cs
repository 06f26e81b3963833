using System.Numerics;

namespace CargoRoad.Engine.UI;

/// <summary>
/// How the UI canvas fills a window: always the reference 720 units tall, scaled to the window's height, and as
/// wide as the window's shape makes it, so controls anchored to an edge sit at that edge of the window.
/// Hosts use it to turn window pixels into canvas units and back, and give CanvasSize to the stage's UI.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 CanvasSize)
{
    public static CanvasFit For(Vector2 windowSize)
    {
        var reference = UiCanvas.ReferenceSize;
        if (!(windowSize.X > 0) || !(windowSize.Y > 0)) return new CanvasFit(1, reference);
        var scale = windowSize.Y / reference.Y;
        return new CanvasFit(scale, new Vector2(windowSize.X / scale, reference.Y));
    }

    public Vector2 WindowToCanvas(Vector2 windowPoint) => windowPoint / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * Scale;
}
