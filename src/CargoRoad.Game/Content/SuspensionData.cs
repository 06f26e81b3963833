namespace CargoRoad.Game.Content;

/// <summary>Factory suspension: spring frequency (Hz), damping ratio and the wheels' anchor height on the body.</summary>
public sealed class SuspensionData
{
    // Well under half the step rate: near it the spring cannot be solved stably.
    [Limit(0.5, 15)] public required float Frequency { get; init; }
    [Limit(0, 5)] public required float DampingRatio { get; init; }
    [Limit(-5, 5)] public required float AnchorHeight { get; init; }
}
