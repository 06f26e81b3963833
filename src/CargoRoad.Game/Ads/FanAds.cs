/*
 * Loads and shows ads from the second network, which AdsManager asks after AdmobAds has failed to
 * load. Each load method creates a fresh ad object, stores it in a field, registers it with the
 * entity, sets its callbacks and only then calls LoadAd. The callbacks pass through OnMain, so
 * flags change and the manager is called at the manager's frame end. A failed interstitial or
 * rewarded load goes on through the manager to KestraAds, while a failed banner load ends here.
 * Closing an interstitial or a rewarded video disposes its ad.
 */
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Game.Ads;

/// <summary>
/// The second network of the interstitial and rewarded chains. A loaded rewarded video shows itself; a loaded
/// interstitial waits for the manager. Its banner is there for controls only; the mediation never asks for it.
/// </summary>
public class FanAds : AdAdapter
{
    public const string LogIntersLoaded = "interstitial ad loaded.";
    public const string LogIntersFailed = "interstitial ad failed to load with error: ";
    public const string LogIntersImpression = "interstitial ad logged impression.";
    public const string LogIntersClicked = "interstitial ad clicked.";
    public const string LogIntersClosed = "interstitial ad did close.";
    public const string LogRewardLoaded = "RewardedVideo ad loaded.";
    public const string LogRewardFailed = "RewardedVideo ad failed to load with error: ";
    public const string LogRewardImpression = "RewardedVideo ad logged impression.";
    public const string LogRewardClicked = "RewardedVideo ad clicked.";
    public const string LogRewardClosed = "Rewarded video ad did close.";
    public const string LogRewardComplete = "Rewarded video Complete.";
    public const string LogNotLoaded = "Ad not loaded. Click load to request an ad.";
    public const string LogBannerLoaded = "Banner loaded.";
    public const string LogBannerFailed = "Banner failed to load with error: ";
    public const string LogBannerImpression = "Banner logged impression.";
    public const string LogBannerClicked = "Banner clicked.";

    /// <summary>The standard banner height.</summary>
    public const int BannerHeight = 50;

    public IFanBannerView? adView;
    /// <summary>
    /// Set by the load callback and cleared by a failed load or DestroyBanner; while it is true,
    /// LoadBanner does nothing.
    /// </summary>
    public static bool cekBanner = false;
    public IFanInterstitial? interstitialAd;
    /// <summary>
    /// True from load until close or a failed load. It is static because AdsManager.ShowInters
    /// reads it through the class to choose a network.
    /// </summary>
    public static bool cekInterstitial = false;
    public IFanRewardedVideo? rewardedVideoAd;
    /// <summary>
    /// Allows one show per load: the load callback sets it and ShowRewardedVideo clears it. Unlike
    /// the two flags above, it belongs to this instance.
    /// </summary>
    public bool isLoaded;
    public string bannerTestId = "IMG_16_9_LINK#YOUR_PLACEMENT_ID";
    public string InterstitialTestId = "VID_HD_9_16_39S_APP_INSTALL#YOUR_PLACEMENT_ID";
    public string rewardTestId = "VID_HD_9_16_39S_APP_INSTALL#YOUR_PLACEMENT_ID";
    public string _Banner = "";
    public string _Interstitial = "";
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
