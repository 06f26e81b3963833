namespace CargoRoad.Engine.Platform.Ads;

/// <summary>The three networks' SDKs as the host provides them; by default none fills, as on a device offline.</summary>
public sealed class AdNetworks
{
    public AdNetworks() : this(new Testing.ScriptedAdServer()) { }

    /// <summary>All three SDKs served by one ad server.</summary>
    public AdNetworks(IAdServer server)
    {
        ArgumentNullException.ThrowIfNull(server);
        Admob = new Served.ServedAdmobSdk(server);
        Fan = new Served.ServedFanSdk(server);
        Kestra = new Served.ServedKestraSdk(server);
    }

    public IAdmobSdk Admob { get; init; }

    public IFanSdk Fan { get; init; }

    public IKestraSdk Kestra { get; init; }
}
