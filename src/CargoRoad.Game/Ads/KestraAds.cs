using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Ads;

/// <summary>
/// The last network of every chain. The adapter is itself the SDK's listener; placements are told apart by
/// their identifiers. Each listener call arrives on the SDK's thread and is handed to the main loop.
/// </summary>
public class KestraAds : AdAdapter, IKestraInitializationListener, IKestraLoadListener, IKestraShowListener
{
    public const string LogInitComplete = "Kestra Ads initialization complete.";
    public const string LogInitFailed = "Kestra Ads Initialization Failed: ";
    public const string LogBannerLoaded = "Banner Loaded";
    public const string LogBannerAlreadyShown = "Banner Sudah Muncul";
    public const string LogBannerShown = "Banner Shown And This is Listener";
    public const string LogBannerHidden = "Banner Hidden Listener";
    public const string LogIntersReady = "Interstitial is ready";
    public const string LogIntersLoaded = "Interstitial Loaded";
    public const string LogRewardLoaded = "Reward Loaded";
    public const string LogIntersFinished = "Inters Finisheddddd";
    public const string LogSkipped = "Inters Skiped";
    public const string LogRewardFinished = "Reward  Finished";

    public static bool cekInters = false;
    public static bool cekBanner = false;
    public static bool cekBannerShow = false;

    private static Kestra Ids => AdsManager.instance?.kestraAds ?? new Kestra();

    private IKestraSdk Sdk => Networks.Kestra;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitializeAds();
    }

    private void InitializeAds() => Sdk.Initialize(Ids.GameId, AdsManager.instance?.testAds ?? false, this);

    public void OnInitializationComplete() => Post(() => Debug(LogInitComplete));

    public void OnInitializationFailed(KestraInitializationError error, string message) =>
        Post(() => Debug($"{LogInitFailed}{error} - {message}"));

    // ---- banner ----

    public void LoadBannerTop() => LoadBanner(AdEdge.Top);

    public void LoadBannerBottom() => LoadBanner(AdEdge.Bottom);

    private void LoadBanner(AdEdge edge)
    {
        if (Sdk.IsBannerLoaded) return;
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
        Sdk.HideBanner(destroy: false);
        cekBannerShow = false;
    }

    public void DestroyBanner()
    {
        if (!cekBannerShow && !cekBanner) return;
        Sdk.HideBanner(destroy: true);
        cekBannerShow = false;
        cekBanner = false;
    }

    // ---- interstitial and rewarded ----

    public void LoadInterstitial()
    {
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
        if (placementId == Ids.rewardId) Manager?.FailedLoadRewardKestraAds();
    });

    public void OnShowFailed(string placementId, KestraShowError error, string message) => Post(() =>
    {
        if (placementId == Ids.interstitialId) cekInters = false;
        if (placementId == Ids.rewardId) Manager?.OnFaliedShowReward();
    });

    public void OnShowComplete(string placementId, KestraShowCompletionState state) => Post(() =>
    {
        var inters = placementId == Ids.interstitialId;
        var reward = placementId == Ids.rewardId;
        var completed = state == KestraShowCompletionState.Completed;
        var skipped = state == KestraShowCompletionState.Skipped;
        if (inters && (completed || skipped))
        {
            Debug(completed ? LogIntersFinished : LogSkipped);
            cekInters = false;
            Manager?.OnClosedINTERSTITIAL();
        }
        else if (reward && completed)
        {
            Debug(LogRewardFinished);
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
