using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A button's plate, its caption, and the tint the plate takes while held down.</summary>
public sealed record ButtonStyle
{
    public required PanelStyle Plate { get; init; }

    public required LabelStyle Caption { get; init; }

    public Color32 PressedTint { get; init; } = new(200, 200, 200);
}
