using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>How a text looks: line height in canvas units, colour, weight and alignment in its rect.</summary>
public sealed record LabelStyle
{
    public float FontSize { get; init; } = 20;

    public Color32 Color { get; init; } = Color32.White;

    public bool Bold { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    public void ApplyTo(UiText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.FontSize = FontSize;
        text.Color = Color;
        text.Bold = Bold;
        text.Alignment = Alignment;
    }
}
