using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>What the home scene is built from.</summary>
public sealed record HomeSceneSpec
{
    /// <summary>The loaded content: the roster, the places and the service figures.</summary>
    public required GameContent Content { get; init; }
}
