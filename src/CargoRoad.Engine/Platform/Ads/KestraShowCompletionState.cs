namespace CargoRoad.Engine.Platform.Ads;

/// <summary>How a shown placement ended: watched to the end, closed early, or the SDK could not tell.</summary>
public enum KestraShowCompletionState
{
    Unknown,
    Completed,
    Skipped,
}
