using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>What a road scene is built from.</summary>
public sealed record RoadSceneSpec
{
    /// <summary>The loaded content: the roster, the places and the service figures.</summary>
    public required GameContent Content { get; init; }

    /// <summary>The road to build, one of the content's roads.</summary>
    public required RoadData Road { get; init; }

    /// <summary>Where the road's ghosts are read and kept; none races no ghost (bests are kept all the same).</summary>
    public Ghosts.GhostShelf? Ghosts { get; init; }
}
