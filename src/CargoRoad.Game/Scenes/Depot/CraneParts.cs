using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>What the depot's crane is made of.</summary>
public sealed record CraneParts
{
    /// <summary>The rail overhead; it carries the <see cref="Cargo.Crane"/> behaviour.</summary>
    public required Entity Rail { get; init; }

    /// <summary>The engine that runs along the rail.</summary>
    public required Entity Carriage { get; init; }

    /// <summary>The arm under the carriage, raised and lowered kinematically.</summary>
    public required RigidBody Arm { get; init; }

    /// <summary>The hook swinging from the arm.</summary>
    public required Entity Hook { get; init; }

    public required Jangkar Jangkar { get; init; }

    public required Crane Crane { get; init; }
}
