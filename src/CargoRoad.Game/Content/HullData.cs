namespace CargoRoad.Game.Content;

/// <summary>One convex piece of the body's collision shape; density weights how the body's mass is spread.</summary>
public sealed class HullData
{
    public float[][]? Points { get; set; }
    public float Density { get; set; } = 1f;
}
