namespace CargoRoad.Game.Content;

/// <summary>The service.json file: the engine service's figures.</summary>
public sealed class ServiceData
{
    /// <summary>How long an engine repaired for free keeps its car in the garage.</summary>
    [Limit(0, 24 * 60)] public required float RepairWaitMinutes { get; init; }
}
