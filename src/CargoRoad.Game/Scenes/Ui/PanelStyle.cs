using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>How a filled shape looks: colour, shape, corner rounding, and whether it stops pointers below it.</summary>
public sealed record PanelStyle
{
    public Color32 Color { get; init; } = Color32.White;

    public UiImageShape Shape { get; init; } = UiImageShape.RoundedRectangle;

    /// <summary>Corner radius as a share of the shorter side, for rounded rectangles.</summary>
    public float Rounding { get; init; } = 0.2f;

    /// <summary>A backdrop stops pointers; decoration (dials, lights, badges) lets them through.</summary>
    public bool BlocksPointer { get; init; } = true;

    public void ApplyTo(UiImage image, System.Numerics.Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Color = Color;
        image.Shape = Shape;
        image.CornerRadius = Shape == UiImageShape.RoundedRectangle ? MathF.Min(size.X, size.Y) * Rounding : 0;
        image.BlocksPointer = BlocksPointer;
    }
}
