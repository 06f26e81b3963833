using System.Numerics;

namespace CargoRoad.Engine.UI;

/// <summary>
/// How the 1280×720 reference canvas sits in a window: scaled uniformly to fit and centred, so a window of
/// another shape gets bars on two sides. Hosts use it to turn window pixels into canvas units and back.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset)
{
    public static CanvasFit For(Vector2 windowSize)
    {
        var reference = UiCanvas.ReferenceSize;
        if (!(windowSize.X > 0) || !(windowSize.Y > 0)) return new CanvasFit(1, Vector2.Zero);
        var scale = MathF.Min(windowSize.X / reference.X, windowSize.Y / reference.Y);
        return new CanvasFit(scale, (windowSize - reference * scale) / 2);
    }

    public Vector2 WindowToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvasPoint) => canvasPoint * Scale + Offset;
}
