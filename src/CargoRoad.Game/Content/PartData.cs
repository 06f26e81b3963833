namespace CargoRoad.Game.Content;

/// <summary>A drawn body part: a polygon with a colour; painted parts take the car's paint.</summary>
public sealed class PartData
{
    [Count(3, 64), Limit(-10, 10)] public required float[][] Points { get; init; }
    public string Color { get; init; } = "#FFFFFF";
    public bool Painted { get; init; }
}
