/*
 * Builds first-network ads that share one ad server; each ad is then loaded by its own LoadAd.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>The first network's SDK over an ad server.</summary>
public sealed class ServedAdmobSdk(IAdServer server) : IAdmobSdk
{
    public int Initializations { get; private set; }

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Initializations++;
        // Runs on the caller's thread before Initialize returns, and again on each repeated call.
        onComplete();
    }

    public IAdmobBannerView CreateBanner(string adUnit, AdEdge edge) => new ServedAdmobBanner(server, adUnit) { Edge = edge };

    public IAdmobInterstitial CreateInterstitial(string adUnit) => new ServedAdmobInterstitial(server, adUnit);

    public IAdmobRewardedAd CreateRewardedAd(string adUnit) => new ServedAdmobRewardedAd(server, adUnit);
}
