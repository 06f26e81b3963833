namespace CargoRoad.Engine.Platform.Ads;

/// <summary>The first network's SDK: ad objects raise their events later, often on another thread.</summary>
public interface IAdmobSdk
{
    void Initialize(Action onComplete);

    /// <summary>A banner of the standard size on the given edge.</summary>
    IAdmobBannerView CreateBanner(string adUnit, AdEdge edge);

    IAdmobInterstitial CreateInterstitial(string adUnit);

    IAdmobRewardedAd CreateRewardedAd(string adUnit);
}
