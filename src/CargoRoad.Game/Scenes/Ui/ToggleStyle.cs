using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A check box's box and tick colours and the look of its caption.</summary>
public sealed record ToggleStyle
{
    public Color32 Box { get; init; } = new(250, 250, 250);

    public Color32 Check { get; init; } = new(40, 150, 70);

    public Color32 Edge { get; init; } = new(60, 60, 70);

    public required LabelStyle Caption { get; init; }
}
