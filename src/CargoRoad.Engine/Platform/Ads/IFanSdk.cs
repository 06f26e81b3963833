namespace CargoRoad.Engine.Platform.Ads;

/// <summary>The second network's SDK: callbacks are set on an ad before it loads and are called later, often on another thread.</summary>
public interface IFanSdk
{
    void Initialize();

    IFanBannerView CreateBanner(string placement, int height);

    IFanInterstitial CreateInterstitial(string placement);

    IFanRewardedVideo CreateRewardedVideo(string placement);
}
