using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Ads;

/// <summary>
/// The last network of every chain. The adapter is itself the SDK's listener; placements are told apart by
/// their identifiers. Each listener call arrives on the SDK's thread and is handed to the main loop.
/// </summary>
public class KestraAds : AdAdapter, IKestraInitializationListener, IKestraLoadListener, IKestraShowListener
{
    /// <summary>Logged when the network has started.</summary>
    public const string LogInitComplete = "Kestra Ads initialization complete.";
    /// <summary>Logged, with the network's message, when the network fails to start.</summary>
    public const string LogInitFailed = "Kestra Ads Initialization Failed: ";
    /// <summary>Logged when a banner has loaded.</summary>
    public const string LogBannerLoaded = "Banner Loaded";
    /// <summary>Logged when a banner is to be shown while one is on screen already.</summary>
    public const string LogBannerAlreadyShown = "Banner Sudah Muncul";
    /// <summary>Logged when the banner comes on screen.</summary>
    public const string LogBannerShown = "Banner Shown And This is Listener";
    /// <summary>Logged when the banner is hidden.</summary>
    public const string LogBannerHidden = "Banner Hidden Listener";
    /// <summary>Logged when an interstitial is asked for while one is loaded already.</summary>
    public const string LogIntersReady = "Interstitial is ready";
    /// <summary>Logged when an interstitial has loaded.</summary>
    public const string LogIntersLoaded = "Interstitial Loaded";
    /// <summary>Logged when a rewarded ad has loaded.</summary>
    public const string LogRewardLoaded = "Reward Loaded";
    /// <summary>Logged when an interstitial has played to its end.</summary>
    public const string LogIntersFinished = "Inters Finisheddddd";
    /// <summary>Logged when the player skips an interstitial or a rewarded ad.</summary>
    public const string LogSkipped = "Inters Skiped";
    /// <summary>Logged when a rewarded ad has played to its end.</summary>
    public const string LogRewardFinished = "Reward  Finished";

    /// <summary>An interstitial has loaded and was not yet shown to its end.</summary>
    public static bool cekInters = false;
    /// <summary>A banner has loaded.</summary>
    public static bool cekBanner = false;
    /// <summary>The banner is on screen.</summary>
    public static bool cekBannerShow = false;

    /// <summary>
    /// Looked up at each use. Without a manager the defaults of Kestra apply, such as
    /// Interstitial_Android for interstitials.
    /// </summary>
    private static Kestra Ids => AdsManager.instance?.kestraAds ?? new Kestra();

    private IKestraSdk Sdk => Networks.Kestra;

    protected override void OnCreate()
    {
        // Comes first so that the inbox exists before the SDK can report to this listener; Post
        // drops what arrives without one.
        base.OnCreate();
        InitializeAds();
    }

    /// <summary>
    /// Test mode is a switch given to the SDK once, here. The other two adapters swap in test
    /// identifiers at each request instead, so a later change of testAds does not reach this
    /// network.
    /// </summary>
    private void InitializeAds() => Sdk.Initialize(Ids.GameId, AdsManager.instance?.testAds ?? false, this);

    public void OnInitializationComplete() => Post(() => Debug(LogInitComplete));

    public void OnInitializationFailed(KestraInitializationError error, string message) =>
        Post(() => Debug($"{LogInitFailed}{error} - {message}"));

    // ---- banner ----

    public void LoadBannerTop() => LoadBanner(AdEdge.Top);

    public void LoadBannerBottom() => LoadBanner(AdEdge.Bottom);

    private void LoadBanner(AdEdge edge)
    {
        // Asks the SDK and not cekBanner, which lags behind until the posted load callback has
        // run.
        if (Sdk.IsBannerLoaded) return;
        // The edge is set on the SDK and is no part of the load call, so it has to come before it.
        Sdk.SetBannerPosition(edge);
        Sdk.LoadBanner(Ids.bannerId, new KestraBannerLoadOptions
        {
            LoadCallback = OnMain(OnBannerLoaded),
            ErrorCallback = OnMain(OnBannerError),
        });
    }

    private void OnBannerLoaded()
    {
        Debug(LogBannerLoaded);
        cekBanner = true;
        // With useShowingBanner true the banner stays loaded but unseen, and a later
        // AdsManager.ShowBanner can still bring it up.
        if (!AdsManager.useShowingBanner) ShowBanner();
    }

    // No further network to ask for a banner.
    private void OnBannerError(string message) => cekBanner = false;

    public void ShowBanner()
    {
        var options = new KestraBannerShowOptions
        {
            ClickCallback = OnMain(OnBannerClicked),
            HideCallback = OnMain(OnBannerHidden),
            ShowCallback = OnMain(OnBannerShown),
        };
        if (!Sdk.IsBannerLoaded) return;
        // A banner already on screen is left alone; HideBannerAd, DestroyBanner or the hide
        // callback clears the flag so that it can be shown again.
        if (cekBannerShow)
        {
            Debug(LogBannerAlreadyShown);
            return;
        }
        Sdk.ShowBanner(Ids.bannerId, options);
    }

    private void OnBannerShown()
    {
        Debug(LogBannerShown);
        cekBannerShow = true;
    }

    private void OnBannerHidden()
    {
        Debug(LogBannerHidden);
        cekBannerShow = false;
    }

    private void OnBannerClicked() { }

    public void HideBannerAd()
    {
        // Passing destroy as false keeps the banner, and cekBanner stays true, so ShowBanner can
        // put it back without a new load.
        Sdk.HideBanner(destroy: false);
        cekBannerShow = false;
    }

    public void DestroyBanner()
    {
        // With no banner loaded or shown there is nothing to remove, and the SDK is not called.
        if (!cekBannerShow && !cekBanner) return;
        Sdk.HideBanner(destroy: true);
        cekBannerShow = false;
        cekBanner = false;
    }

    // ---- interstitial and rewarded ----

    public void LoadInterstitial()
    {
        // A ready interstitial is kept. After the load call below, the answer comes to
        // OnLoadComplete or OnLoadFailed.
        if (cekInters)
        {
            Debug(LogIntersReady);
            return;
        }
        Sdk.Load(Ids.interstitialId, this);
    }

    public void ShowInterstitial() => Sdk.Show(Ids.interstitialId, this);

    public void LoadReward() => Sdk.Load(Ids.rewardId, this);

    private void ShowReward() => Sdk.Show(Ids.rewardId, this);

    public void OnLoadComplete(string placementId) => Post(() =>
    {
        if (placementId == Ids.interstitialId)
        {
            Debug(LogIntersLoaded);
            cekInters = true;
        }
        if (placementId == Ids.rewardId)
        {
            Debug(LogRewardLoaded);
            // No flag is kept for rewarded ads: the show follows the load directly, within the
            // same posted callback.
            ShowReward();
        }
    });

    public void OnLoadFailed(string placementId, KestraLoadError error, string message) => Post(() =>
    {
        if (placementId == Ids.interstitialId)
        {
            cekInters = false;
            // The chain ends here without an interstitial; the manager must not wait for one to close.
            Manager?.FailedLoadIntersKestraAds();
        }
        // No network is left to ask, so the manager reports the failed load to RewardFlows.
        if (placementId == Ids.rewardId) Manager?.FailedLoadRewardKestraAds();
    });

    public void OnShowFailed(string placementId, KestraShowError error, string message) => Post(() =>
    {
        // Clearing the flag lets the next LoadInterstitial ask the SDK again.
        if (placementId == Ids.interstitialId) cekInters = false;
        if (placementId == Ids.rewardId) Manager?.OnFaliedShowReward();
    });

    public void OnShowComplete(string placementId, KestraShowCompletionState state) => Post(() =>
    {
        var inters = placementId == Ids.interstitialId;
        var reward = placementId == Ids.rewardId;
        var completed = state == KestraShowCompletionState.Completed;
        var skipped = state == KestraShowCompletionState.Skipped;
        // A skipped interstitial counts as closed just like a completed one; the two differ only
        // in the log line.
        if (inters && (completed || skipped))
        {
            Debug(completed ? LogIntersFinished : LogSkipped);
            cekInters = false;
            Manager?.OnClosedINTERSTITIAL();
        }
        else if (reward && completed)
        {
            Debug(LogRewardFinished);
            // One SDK call stands for both earning and closing here, so the reward is reported
            // first and the close second. A skipped ad, below, reports the close alone and earns
            // nothing.
            Manager?.EarnedReward();
            Manager?.OnclosedReward();
        }
        else if (reward && skipped)
        {
            Debug(LogSkipped);
            Manager?.OnclosedReward();
        }
    });

    public void OnShowStart(string placementId) { }

    public void OnShowClick(string placementId) { }
}
