using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// How a text looks: line height in canvas units, colour, weight and alignment in its rect. No text is set
/// smaller than <see cref="MinFontSize"/>, whatever a style asks.
/// </summary>
public sealed record LabelStyle
{
    /// <summary>
    /// The least line height set, in canvas units: at the smallest window with the banner's band a unit is 0.70 px,
    /// and a panel shrunk to a short canvas at a larger UI scale draws it smaller still, so 17 keeps text at 11 px
    /// or more everywhere the layout check looks.
    /// </summary>
    public const float MinFontSize = 17;

    public float FontSize { get; init; } = 20;

    public Color32 Color { get; init; } = Color32.White;

    public bool Bold { get; init; }

    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    /// <summary>
    /// Set at its own size even under <see cref="MinFontSize"/>: for a dense list whose longest lines fit only so
    /// (the settings' key lists and their message line). The layout check still lists it as small text.
    /// </summary>
    public bool KeepsSize { get; init; }

    public void ApplyTo(UiText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.FontSize = KeepsSize ? FontSize : MathF.Max(FontSize, MinFontSize);
        text.Color = Color;
        text.Bold = Bold;
        text.Alignment = Alignment;
    }
}
