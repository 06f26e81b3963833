using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Rendering;

/// <summary>The UI canvas in the window for one frame: its scale and its size in canvas units (see CanvasFit).</summary>
public readonly record struct CanvasViewport(float Scale, Vector2 CanvasSize)
{
    public static CanvasViewport ForWindow(float width, float height)
    {
        var fit = CanvasFit.For(new Vector2(width, height));
        return new CanvasViewport(fit.Scale, fit.CanvasSize);
    }

    public float Width => CanvasSize.X;

    public float Height => CanvasSize.Y;

    public Vector2 ToWindow(Vector2 canvas) => canvas * Scale;

    public Vector2 ToCanvas(Vector2 window) => window / Scale;
}
