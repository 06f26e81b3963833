using System.Numerics;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.UI;

namespace CargoRoad.Desktop.Rendering;

/// <summary>The UI canvas in the window for one frame: its scale, its size in canvas units and where it starts (see CanvasFit).</summary>
public readonly record struct CanvasViewport(float Scale, Vector2 CanvasSize)
{
    /// <summary>Window pixels of the canvas's top-left corner: below a band kept for a banner at the top.</summary>
    public Vector2 Origin { get; init; }

    public static CanvasViewport ForWindow(float width, float height) => ForWindow(width, height, 1, null);

    public static CanvasViewport ForWindow(float width, float height, float uiScale, AdEdge? banner) => From(CanvasFit.For(new Vector2(width, height), uiScale, banner));

    public static CanvasViewport From(CanvasFit fit) => new(fit.Scale, fit.CanvasSize) { Origin = fit.Origin };

    public float Width => CanvasSize.X;

    public float Height => CanvasSize.Y;

    public Vector2 ToWindow(Vector2 canvas) => canvas * Scale + Origin;

    public Vector2 ToCanvas(Vector2 window) => (window - Origin) / Scale;
}
