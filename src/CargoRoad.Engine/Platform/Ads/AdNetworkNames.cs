namespace CargoRoad.Engine.Platform.Ads;

/// <summary>The names an ad server knows the three networks by; the command line uses them too.</summary>
public static class AdNetworkNames
{
    public const string Admob = "admob";
    public const string Fan = "fan";
    public const string Kestra = "kestra";

    public static readonly IReadOnlyList<string> All = [Admob, Fan, Kestra];
}
