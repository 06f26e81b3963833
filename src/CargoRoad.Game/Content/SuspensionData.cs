namespace CargoRoad.Game.Content;

/// <summary>Factory suspension: spring frequency (Hz), damping ratio and the wheels' anchor height on the body.</summary>
public sealed class SuspensionData
{
    public required float Frequency { get; init; }
    public required float DampingRatio { get; init; }
    public required float AnchorHeight { get; init; }
}
