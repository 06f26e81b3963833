using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes;

/// <summary>What a road scene made, for the host and for tests.</summary>
public sealed record RoadSceneParts
{
    public required RoadData Road { get; init; }

    /// <summary>Where the car stands at the start, in world space.</summary>
    public required Vector3 Start { get; init; }

    /// <summary>The whole roster in roster order; only the driven one is active, none when a car was carried in.</summary>
    public required IReadOnlyList<Entity> Cars { get; init; }

    public required CarActiv CarSet { get; init; }

    /// <summary>The holder that carries the driven car to the next scene (or, when a car came along, places it).</summary>
    public required DontDestroy Carrier { get; init; }

    public required Entity Finish { get; init; }

    public required Finish FinishLine { get; init; }

    /// <summary>Where the map panel goes: an empty, hidden slot until there is one; the finish line shows it.</summary>
    public required Entity Map { get; init; }

    /// <summary>The map's close icon: shown while driving, hidden on arrival.</summary>
    public required Entity XIcon { get; init; }

    public required Entity LooseCargo { get; init; }

    public required CameraFollow Camera { get; init; }

    public required DrivingHud Hud { get; init; }

    public required LoadingScreen Loading { get; init; }
}
