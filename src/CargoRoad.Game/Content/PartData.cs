namespace CargoRoad.Game.Content;

/// <summary>A drawn body part: a polygon with a colour; painted parts take the car's paint.</summary>
public sealed class PartData
{
    public float[][]? Points { get; set; }
    public string Color { get; set; } = "#FFFFFF";
    public bool Painted { get; set; }
}
