using System.Numerics;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>What a scene's car set is built from.</summary>
public sealed record CarSetSpec
{
    /// <summary>The content whose roster makes the set.</summary>
    public required GameContent Content { get; init; }

    /// <summary>Where the cars stand, in world space.</summary>
    public required Vector3 Start { get; init; }
}
