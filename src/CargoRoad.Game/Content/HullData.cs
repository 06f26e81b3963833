namespace CargoRoad.Game.Content;

/// <summary>One convex piece of the body's collision shape; density weights how the body's mass is spread.</summary>
public sealed class HullData
{
    public required float[][] Points { get; init; }
    public float Density { get; init; } = 1f;
}
