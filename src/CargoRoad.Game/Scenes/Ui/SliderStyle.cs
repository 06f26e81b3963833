using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A slider's track, filled part and handle colours, and the look of the marks over its stops.</summary>
public sealed record SliderStyle
{
    public Color32 Track { get; init; } = new(40, 44, 52, 200);

    public Color32 Fill { get; init; } = new(255, 170, 40);

    public Color32 Handle { get; init; } = new(250, 250, 250);

    public Color32 HandleEdge { get; init; } = new(60, 60, 70);

    public required LabelStyle Marks { get; init; }
}
