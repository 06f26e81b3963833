using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Game.Ads;

/// <summary>
/// The first network of every chain: banners, interstitials and rewarded ads. Loaded ads wait in class-level
/// slots; failures go back to the manager so the next network is asked.
/// </summary>
public class AdmobAds : AdAdapter
{
    /// <summary>Logged when a banner is requested.</summary>
    public const string LogBannerLoad = "Banner Load";
    /// <summary>Logged when a banner has loaded.</summary>
    public const string LogBannerLoaded = "Banner Loaded Sukses";
    /// <summary>Logged when a banner fails to load.</summary>
    public static readonly string LogBannerFailed = "FAlie" + new string('d', 29);
    /// <summary>Logged when a loaded banner is shown.</summary>
    public const string LogShowingBanner = "Showing Banner Loh ini";
    /// <summary>Logged when an interstitial has loaded.</summary>
    public const string LogIntersLoaded = "Inters Admob Loaded";
    /// <summary>Logged, with the network's error, when an interstitial fails to load.</summary>
    public const string LogIntersFailed = "Inters Admob Failed Loaded";
    /// <summary>Logged when an interstitial opens.</summary>
    public const string LogOpening = "OPening";
    /// <summary>Logged when an interstitial is closed.</summary>
    public const string LogIntersClosed = "Inters closed";
    /// <summary>Logged when the player earns a rewarded ad's reward.</summary>
    public static readonly string LogEarned = "Rewar" + new string('d', 52);

    /// <summary>Keywords that go with every interstitial request.</summary>
    public static readonly IReadOnlyList<string> IntersKeywords = ["Finance", "Health"];

    /// <summary>The banner created last; none until the first banner request.</summary>
    public static IAdmobBannerView? bannerView;
    /// <summary>The interstitial created last.</summary>
    public static IAdmobInterstitial? interstitial;
    /// <summary>The rewarded ad created last.</summary>
    public static IAdmobRewardedAd? rewardedAd;
    /// <summary>An interstitial has loaded and was not yet closed or refused.</summary>
    public static bool Cekinters = false;
    /// <summary>A banner has loaded and was not destroyed or refused.</summary>
    public static bool CekBanner = false;
    /// <summary>The banner is on screen.</summary>
    public static bool cekShowBanner = false;

    /// <summary>Test ad unit of the banner, used while test ads are on.</summary>
    public string idBannerTest = "ca-app-pub-3940256099942544/6300978111";
    /// <summary>Test ad unit of the interstitial, used while test ads are on.</summary>
    public string idIntersTest = "ca-app-pub-3940256099942544/1033173712";
    /// <summary>Test ad unit of the rewarded ad, used while test ads are on.</summary>
    public string idRewardTest = "ca-app-pub-3940256099942544/5224354917";
    /// <summary>Ad unit used by the last banner request.</summary>
    public string _Banner = "";
    /// <summary>Ad unit used by the last interstitial request.</summary>
    public string _Inters = "";
    /// <summary>Ad unit used by the last rewarded request.</summary>
    public string _Reward = "";

    /// <summary>
    /// Read anew at each request, so a change to the manager's testAds counts from the next request
    /// on. Without a manager it is false.
    /// </summary>
    private static bool TestAds => AdsManager.instance?.testAds ?? false;

    private static Admob Units => AdsManager.instance?.admob ?? new Admob();

    protected override void OnCreate()
    {
        // The base call must stay: it sets the inbox, and Post silently drops every callback while
        // the inbox is null.
        base.OnCreate();
        // Nothing waits for the SDK to be ready: requests made before it is are queued by the SDK.
        Networks.Admob.Initialize(() => { });
    }

    // ---- banner ----

    public void RequestBannerAdsTop() => RequestBanner(AdEdge.Top);

    public void RequestBannerAdsBottom() => RequestBanner(AdEdge.Bottom);

    private void RequestBanner(AdEdge edge)
    {
        // CekBanner turns true on load, not on request, so a banner that is still loading does not
        // stop another request.
        if (CekBanner) return;
        Debug(LogBannerLoad);
        _Banner = TestAds ? idBannerTest : Units.bannerId;
        // Only the banner created last is kept.
        bannerView = Networks.Admob.CreateBanner(_Banner, edge);
        // Handlers are attached before LoadAd so that no outcome can arrive unheard.
        bannerView.OnAdLoaded += OnMain(BannerLoaded);
        // The type argument is spelled out because C# cannot infer it from a method group.
        bannerView.OnAdFailedToLoad += OnMain<AdErrorEventArgs>(BannerFailedLoad);
        bannerView.LoadAd(new AdRequest());
    }

    public void BannerLoaded(object? sender, EventArgs args)
    {
        CekBanner = true;
        // A true useShowingBanner means that a freshly loaded banner is hidden at once. Otherwise
        // it is marked as shown with no call to Show, and a later ShowBanner returns early.
        if (AdsManager.useShowingBanner) HideBanner();
        else cekShowBanner = true;
        Debug(LogBannerLoaded);
    }

    public void BannerFailedLoad(object? sender, AdErrorEventArgs args)
    {
        CekBanner = false;
        // The manager now asks KestraAds for a banner at each edge it is set up for; FanAds is
        // passed over for this format.
        Manager?.FailedLoadBannerAdmob();
        Debug(LogBannerFailed);
    }

    public void ShowBanner()
    {
        if (cekShowBanner) return;
        Debug(LogShowingBanner);
        bannerView?.Show();
        cekShowBanner = true;
    }

    public void HideBanner()
    {
        if (bannerView == null) return;
        bannerView.Hide();
        cekShowBanner = false;
    }

    public void DestroyBanner()
    {
        if (bannerView == null) return;
        // Clearing the flag lets the next RequestBanner through and makes AdsManager.ShowBanner
        // look to KestraAds instead.
        CekBanner = false;
        // The slot keeps the destroyed view until the next request replaces it.
        bannerView.Destroy();
    }

    // ---- interstitial ----

    public void RequestInters()
    {
        if (Cekinters) return;
        _Inters = TestAds ? idIntersTest : Units.interstitialId;
        interstitial = Networks.Admob.CreateInterstitial(_Inters);
        interstitial.OnAdLoaded += OnMain(HandleOnAdLoadedInters);
        interstitial.OnAdFailedToLoad += OnMain<AdErrorEventArgs>(HandleOnAdFailedToLoadInters);
        interstitial.OnAdClosed += OnMain(HandleOnAdClosedInters);
        interstitial.OnAdFailedToShow += OnMain<AdErrorEventArgs>(OnFailedShowInters);
        interstitial.OnAdOpening += OnMain(OnOpening);
        interstitial.LoadAd(new AdRequest { Keywords = IntersKeywords });
    }

    public void HandleOnAdLoadedInters(object? sender, EventArgs args)
    {
        Cekinters = true;
        Debug(LogIntersLoaded);
    }

    public void HandleOnAdFailedToLoadInters(object? sender, AdErrorEventArgs args)
    {
        Cekinters = false;
        Manager?.FailedLoadIntersAdmob();
        Debug(LogIntersFailed + args?.ToString());
    }

    public void ShowInterstitial()
    {
        // The manager goes by Cekinters, but the ad itself has the last word: if it reports that
        // it is not loaded, nothing is shown and no other network is asked.
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }

    public void OnOpening(object? sender, EventArgs args) => Debug(LogOpening);

    public void OnFailedShowInters(object? sender, AdErrorEventArgs args)
    {
        Cekinters = false;
        DestroyInters();
    }

    public void HandleOnAdClosedInters(object? sender, EventArgs args)
    {
        // The flag falls before the manager is told, so the next RequestInters is free to create
        // an ad. With pacing on, the manager then starts its cool-down, 30 seconds by default,
        // before it lets another request through.
        Cekinters = false;
        Manager?.OnClosedINTERSTITIAL();
        DestroyInters();
        Debug(LogIntersClosed);
    }

    public void DestroyInters() => interstitial?.Destroy();

    // ---- rewarded ----

    public void RequestReward()
    {
        _Reward = TestAds ? idRewardTest : Units.rewardId;
        // Each request replaces the ad before it; only the one created last can show.
        rewardedAd = Networks.Admob.CreateRewardedAd(_Reward);
        rewardedAd.OnAdLoaded += OnMain(HandleRewardedAdLoaded);
        rewardedAd.OnAdFailedToLoad += OnMain<AdErrorEventArgs>(HandleRewardedAdFailedToLoad);
        rewardedAd.OnAdFailedToShow += OnMain<AdErrorEventArgs>(HandleRewardedAdFailedToShow);
        rewardedAd.OnUserEarnedReward += OnMain(HandleUserEarnedReward);
        rewardedAd.OnAdClosed += OnMain(HandleRewardedAdClosed);
        rewardedAd.LoadAd(new AdRequest());
    }

    public void ShowReward()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    /// <summary>
    /// Shows the ad in the slot, not the sender, so a late load event of a replaced ad can only
    /// show the newer one, and only if that is loaded.
    /// </summary>
    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => ShowReward();

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) => Manager?.FailedLoadRewardAdmob();

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) => RewardFlows.FailedShow();

    public void HandleUserEarnedReward(object? sender, EventArgs args)
    {
        Debug(LogEarned);
        // Earning and closing are separate events: this one reports the reward, and
        // HandleRewardedAdClosed ends the flow and destroys the ad.
        Manager?.EarnedReward();
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        RewardFlows.Closed();
        DestroyReward();
    }

    private static void DestroyReward() => rewardedAd?.Destroy();
}
