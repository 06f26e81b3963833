using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>What the garage's roster of models is built from.</summary>
public sealed record GarageRosterSpec
{
    /// <summary>The content whose cars the garage shows.</summary>
    public required GameContent Content { get; init; }

    /// <summary>The garage's screen, whose panels each model shows or hides.</summary>
    public required GarageScreenParts Screen { get; init; }
}
