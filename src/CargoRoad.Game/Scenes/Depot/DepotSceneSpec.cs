using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the depot scene is built from.</summary>
public sealed record DepotSceneSpec
{
    /// <summary>The loaded content: the roster, the cargo, the places and the service figures.</summary>
    public required GameContent Content { get; init; }
}
