namespace CargoRoad.Game.Content;

/// <summary>A wheel: its axle's x on the body and its radius.</summary>
public sealed class WheelData
{
    public float X { get; set; }
    public float Radius { get; set; }
    public string Rim { get; set; } = "#B0B0B0";
}
