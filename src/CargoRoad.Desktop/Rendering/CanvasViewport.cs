using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Rendering;

/// <summary>Fits the 1280×720 UI canvas into the window, keeping its proportions (bars on the long side).</summary>
public readonly record struct CanvasViewport(float Scale, Vector2 Offset)
{
    public static CanvasViewport ForWindow(float width, float height)
    {
        var reference = UiCanvas.ReferenceSize;
        if (!(width > 0) || !(height > 0)) return new CanvasViewport(1, Vector2.Zero);
        var scale = MathF.Min(width / reference.X, height / reference.Y);
        var offset = new Vector2((width - reference.X * scale) / 2, (height - reference.Y * scale) / 2);
        return new CanvasViewport(scale, offset);
    }

    public Vector2 ToWindow(Vector2 canvas) => Offset + canvas * Scale;

    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;
}
