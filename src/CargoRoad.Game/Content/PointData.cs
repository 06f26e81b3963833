namespace CargoRoad.Game.Content;

/// <summary>A point in the car body's frame.</summary>
public sealed class PointData
{
    public float X { get; set; }
    public float Y { get; set; }
}
