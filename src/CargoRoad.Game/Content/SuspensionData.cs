namespace CargoRoad.Game.Content;

/// <summary>Factory suspension: spring frequency (Hz), damping ratio and the wheels' anchor height on the body.</summary>
public sealed class SuspensionData
{
    public float Frequency { get; set; }
    public float DampingRatio { get; set; }
    public float AnchorHeight { get; set; }
}
