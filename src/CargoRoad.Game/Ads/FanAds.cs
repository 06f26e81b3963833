using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Game.Ads;

/// <summary>
/// The second network of the interstitial and rewarded chains. A loaded rewarded video shows itself; a loaded
/// interstitial waits for the manager. Its banner is there for controls only; the mediation never asks for it.
/// </summary>
public class FanAds : AdAdapter
{
    /// <summary>Logged when an interstitial has loaded.</summary>
    public const string LogIntersLoaded = "interstitial ad loaded.";
    /// <summary>Logged, with the network's error, when an interstitial fails to load.</summary>
    public const string LogIntersFailed = "interstitial ad failed to load with error: ";
    /// <summary>Logged when an interstitial's impression is counted.</summary>
    public const string LogIntersImpression = "interstitial ad logged impression.";
    /// <summary>Logged when an interstitial is clicked.</summary>
    public const string LogIntersClicked = "interstitial ad clicked.";
    /// <summary>Logged when an interstitial closes.</summary>
    public const string LogIntersClosed = "interstitial ad did close.";
    /// <summary>Logged when a rewarded video has loaded.</summary>
    public const string LogRewardLoaded = "RewardedVideo ad loaded.";
    /// <summary>Logged, with the network's error, when a rewarded video fails to load.</summary>
    public const string LogRewardFailed = "RewardedVideo ad failed to load with error: ";
    /// <summary>Logged when a rewarded video's impression is counted.</summary>
    public const string LogRewardImpression = "RewardedVideo ad logged impression.";
    /// <summary>Logged when a rewarded video is clicked.</summary>
    public const string LogRewardClicked = "RewardedVideo ad clicked.";
    /// <summary>Logged when a rewarded video closes.</summary>
    public const string LogRewardClosed = "Rewarded video ad did close.";
    /// <summary>Logged when a rewarded video has played to its end.</summary>
    public const string LogRewardComplete = "Rewarded video Complete.";
    /// <summary>Logged when a rewarded video is to be shown before one has loaded.</summary>
    public const string LogNotLoaded = "Ad not loaded. Click load to request an ad.";
    /// <summary>Logged when a banner has loaded.</summary>
    public const string LogBannerLoaded = "Banner loaded.";
    /// <summary>Logged, with the network's error, when a banner fails to load.</summary>
    public const string LogBannerFailed = "Banner failed to load with error: ";
    /// <summary>Logged when a banner's impression is counted.</summary>
    public const string LogBannerImpression = "Banner logged impression.";
    /// <summary>Logged when a banner is clicked.</summary>
    public const string LogBannerClicked = "Banner clicked.";

    /// <summary>The standard banner height.</summary>
    public const int BannerHeight = 50;

    /// <summary>The banner created last.</summary>
    public IFanBannerView? adView;
    /// <summary>A banner has loaded.</summary>
    public static bool cekBanner = false;
    /// <summary>The interstitial created last.</summary>
    public IFanInterstitial? interstitialAd;
    /// <summary>An interstitial has loaded and was not yet closed.</summary>
    public static bool cekInterstitial = false;
    /// <summary>The rewarded video created last.</summary>
    public IFanRewardedVideo? rewardedVideoAd;
    /// <summary>The rewarded video has loaded and was not yet shown.</summary>
    public bool isLoaded;
    /// <summary>Test placement of the banner, used while test ads are on.</summary>
    public string bannerTestId = "IMG_16_9_LINK#YOUR_PLACEMENT_ID";
    /// <summary>Test placement of the interstitial, used while test ads are on.</summary>
    public string InterstitialTestId = "VID_HD_9_16_39S_APP_INSTALL#YOUR_PLACEMENT_ID";
    /// <summary>Test placement of the rewarded video, used while test ads are on.</summary>
    public string rewardTestId = "VID_HD_9_16_39S_APP_INSTALL#YOUR_PLACEMENT_ID";
    /// <summary>Placement used by the last banner request.</summary>
    public string _Banner = "";
    /// <summary>Placement used by the last interstitial request.</summary>
    public string _Interstitial = "";
    /// <summary>Placement used by the last rewarded request.</summary>
    public string _reward = "";

    private static bool TestAds => AdsManager.instance?.testAds ?? false;

    private static Fan Placements => AdsManager.instance?.Facebook ?? new Fan();

    protected override void OnCreate()
    {
        base.OnCreate();
        Networks.Fan.Initialize();
    }

    // ---- interstitial ----

    public void LoadInterstitial()
    {
        // An ad that is loaded and not yet closed is kept instead of being replaced by a new one.
        if (cekInterstitial) return;
        _Interstitial = TestAds ? InterstitialTestId : Placements.interstitialId;
        // The callbacks are set on the local variable, while showing and disposing go through the
        // field, which holds the ad created last.
        var ad = Networks.Fan.CreateInterstitial(_Interstitial);
        interstitialAd = ad;
        ad.Register(Entity);
        ad.AdDidLoad = OnMain(() =>
        {
            Debug(LogIntersLoaded);
            cekInterstitial = true;
        });
        ad.AdDidFail = OnMain(error =>
        {
            cekInterstitial = false;
            Debug(LogIntersFailed + error);
            // Hands the request on to KestraAds.LoadInterstitial, the last network asked.
            Manager?.FailedLoadIntersFAN();
        });
        ad.AdWillLogImpression = OnMain(() => Debug(LogIntersImpression));
        ad.AdDidClick = OnMain(() => Debug(LogIntersClicked));
        ad.InterstitialAdDidClose = OnMain(() =>
        {
            Debug(LogIntersClosed);
            // Disposes the closed ad and clears the flag; the manager then starts its cool-down if
            // interstitials are paced.
            DestroyInterstitial();
            Manager?.OnClosedINTERSTITIAL();
            cekInterstitial = false;
        });
        ad.LoadAd();
    }

    /// <summary>
    /// Makes no check of its own that the ad is loaded: AdsManager.ShowInters calls it only while
    /// cekInterstitial is true.
    /// </summary>
    public void ShowInterstitial() => interstitialAd?.Show();

    private void DestroyInterstitial()
    {
        if (interstitialAd == null) return;
        cekInterstitial = false;
        interstitialAd.Dispose();
    }

    // ---- rewarded video ----

    public void LoadRewardedVideo()
    {
        // There is no guard here, unlike for interstitials: each call creates a new video, because
        // a rewarded ad is asked for when it is wanted and not kept ready.
        _reward = TestAds ? rewardTestId : Placements.rewardId;
        var ad = Networks.Fan.CreateRewardedVideo(_reward);
        rewardedVideoAd = ad;
        ad.Register(Entity);
        ad.AdDidLoad = OnMain(() =>
        {
            Debug(LogRewardLoaded);
            // Must be set before ShowRewardedVideo, which otherwise logs that no ad is loaded and
            // returns.
            isLoaded = true;
            ShowRewardedVideo();
        });
        ad.AdDidFail = OnMain(error =>
        {
            Debug(LogRewardFailed + error);
            // Hands the request on to KestraAds.LoadReward; if that fails too, the manager reports
            // the failed load to RewardFlows.
            Manager?.FailedLoadRewardFAN();
        });
        ad.AdWillLogImpression = OnMain(() => Debug(LogRewardImpression));
        ad.AdDidClick = OnMain(() => Debug(LogRewardClicked));
        ad.RewardedVideoAdDidClose = OnMain(() =>
        {
            Debug(LogRewardClosed);
            rewardedVideoAd?.Dispose();
            // Closing ends the flow whether or not the video was watched to its end; the reward
            // itself comes from the complete callback below.
            RewardFlows.Closed();
        });
        ad.RewardedVideoAdComplete = OnMain(() =>
        {
            Debug(LogRewardComplete);
            Manager?.EarnedReward();
        });
        ad.LoadAd();
    }

    public void ShowRewardedVideo()
    {
        if (!isLoaded)
        {
            Debug(LogNotLoaded);
            return;
        }
        rewardedVideoAd?.Show();
        // The load is used up, so another call logs LogNotLoaded until a new video has loaded.
        isLoaded = false;
    }

    // ---- banner, for controls ----

    public void LoadBanner()
    {
        if (cekBanner) return;
        _Banner = TestAds ? bannerTestId : Placements.bannerId;
        var view = Networks.Fan.CreateBanner(_Banner, BannerHeight);
        adView = view;
        view.Register(Entity);
        view.AdDidLoad = OnMain(() =>
        {
            // Set before ShowBanner, which does nothing while the flag is false.
            cekBanner = true;
            Debug(LogBannerLoaded);
            ShowBanner();
        });
        view.AdDidFail = OnMain(error =>
        {
            cekBanner = false;
            // The error is only logged: the manager is not told and no other network is asked.
            Debug(LogBannerFailed + error);
        });
        view.AdWillLogImpression = OnMain(() => Debug(LogBannerImpression));
        view.AdDidClick = OnMain(() => Debug(LogBannerClicked));
        view.LoadAd();
    }

    public void ShowBanner()
    {
        // The banner goes to the top edge whatever bannerTop and bannerBottom say, since those
        // steer the other two networks.
        if (cekBanner) adView?.Show(AdEdge.Top);
    }

    public void DestroyBanner()
    {
        if (adView == null) return;
        adView.Dispose();
        cekBanner = false;
    }
}
