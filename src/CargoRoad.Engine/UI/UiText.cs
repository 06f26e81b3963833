using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>A text label drawn in its entity's UiRect, centred vertically. Text never takes pointer input.</summary>
public sealed class UiText : Behaviour
{
    public string Text { get; set; } = "";

    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Line height in reference pixels.</summary>
    public float FontSize { get; set; } = 24;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }
}
