namespace CargoRoad.Game.Content;

/// <summary>One convex piece of the body's collision shape; density weights how the body's mass is spread.</summary>
public sealed class HullData
{
    [Count(3, 8), Limit(-10, 10)] public required float[][] Points { get; init; }
    [Limit(0.01, 100)] public float Density { get; init; } = 1f;
}
