namespace CargoRoad.Engine.Platform.Ads;

/// <summary>What a load asks of the first network; keywords help it pick an advertisement.</summary>
public sealed record AdRequest
{
    public IReadOnlyList<string> Keywords { get; init; } = [];
}
