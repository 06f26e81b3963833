using System.Numerics;

namespace CargoRoad.Engine.Rendering;

/// <summary>One live particle, in world space; Color is its gradient colour at its current age.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color32 Color;

    /// <summary>Age as a share of the lifetime, 0 at birth and 1 at death.</summary>
    public readonly float Progress => Lifetime <= 0 ? 1 : Math.Min(Age / Lifetime, 1f);
}
