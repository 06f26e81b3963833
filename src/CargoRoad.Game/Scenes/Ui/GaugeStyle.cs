using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A needle dial: rim, face, ticks (and the hot part of the scale), needle, hub, numbers and caption.</summary>
public sealed record GaugeStyle
{
    public required Color32 Rim { get; init; }

    public float RimWidth { get; init; } = 3;

    public required Color32 Face { get; init; }

    public required Color32 Tick { get; init; }

    public required Color32 HotTick { get; init; }

    public required Color32 Needle { get; init; }

    public required LabelStyle Numbers { get; init; }

    public required LabelStyle Caption { get; init; }

    /// <summary>Length of the ticks that carry a number; the ticks between are a little over half as long.</summary>
    public float MajorTick { get; init; } = 9;

    /// <summary>How far from the centre the caption sits, as a share of the face's radius.</summary>
    public float CaptionAt { get; init; } = 0.62f;
}
