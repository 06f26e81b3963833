namespace CargoRoad.Game.Content;

/// <summary>An axis-aligned area given by its centre and size.</summary>
public sealed class AreaData
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
}
