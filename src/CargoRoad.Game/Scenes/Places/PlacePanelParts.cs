using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>What every place panel is made of: its root, which carries the place's behaviour, and its depot entry.</summary>
public abstract record PlacePanelParts
{
    /// <summary>The panel; showing it runs the place's opening (conversion, loading, distance).</summary>
    public required Entity Root { get; init; }

    /// <summary>Offers the trip buttons only where the car stands and the depot exists.</summary>
    public required DepotEntry Entry { get; init; }
}
