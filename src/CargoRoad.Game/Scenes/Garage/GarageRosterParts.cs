using CargoRoad.Engine.Core;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The garage's models and the behaviour that shows one.</summary>
public sealed record GarageRosterParts
{
    /// <summary>The holder of the roster's behaviour; already on the stage.</summary>
    public required Entity Root { get; init; }

    public required SelectCars Roster { get; init; }

    /// <summary>One garage model per car index, in roster order.</summary>
    public required IReadOnlyList<Entity> Cars { get; init; }
}
