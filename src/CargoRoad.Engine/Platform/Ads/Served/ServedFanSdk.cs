/*
 * Creates second-network ads over one shared server; the caller then sets callbacks, registers an
 * owner and calls LoadAd on each.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>The second network's SDK over an ad server.</summary>
public sealed class ServedFanSdk(IAdServer server) : IFanSdk
{
    public int Initializations { get; private set; }

    /// <summary>
    /// There is no completion callback, so initialization is over when the call returns.
    /// </summary>
    public void Initialize() => Initializations++;

    public IFanBannerView CreateBanner(string placement, int height) => new ServedFanBanner(server, placement);

    public IFanInterstitial CreateInterstitial(string placement) => new ServedFanInterstitial(server, placement);

    public IFanRewardedVideo CreateRewardedVideo(string placement) => new ServedFanRewardedVideo(server, placement);
}
