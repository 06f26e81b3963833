using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Scenes;

/// <summary>What a road scene made, for the host and for tests.</summary>
public sealed record RoadSceneParts
{
    public required RoadData Road { get; init; }

    /// <summary>Where the car stands at the start, in world space.</summary>
    public required Vector3 Start { get; init; }

    /// <summary>The whole roster in roster order; only the driven one is active.</summary>
    public required IReadOnlyList<Entity> Cars { get; init; }

    public required CarActiv CarSet { get; init; }

    public required Entity Finish { get; init; }

    public required Entity LooseCargo { get; init; }

    public required CameraFollow Camera { get; init; }

    public required DrivingHud Hud { get; init; }
}
