using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the depot's plate is made of.</summary>
public sealed record DepotModePlateParts
{
    public required Entity Plate { get; init; }

    /// <summary>The visit's progress: "LOADING: 3 of 6 on board" and the like.</summary>
    public required UiText Mode { get; init; }

    /// <summary>The next step, in a smaller line above.</summary>
    public required UiText Hint { get; init; }

    public required DepotJobText Job { get; init; }
}
