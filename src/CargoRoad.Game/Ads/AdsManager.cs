using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Ads;

/// <summary>
/// Ad mediation: the one object the game asks for advertisements. It lives for the whole run with its three
/// network adapters; each format asks the first network, and each network that cannot fill hands on to the next.
/// Every network callback waits in <see cref="Inbox"/> and runs at this object's frame end, on the main loop.
/// </summary>
public class AdsManager : Behaviour
{
    public const string LogRequestReward = "Request Reward in menuuuuuuu";
    public const string LogFailedBanner = "Failed BAnner (Ads MAnager)";
    public const string LogFailedFanInters = "FAILED FAN  Inters";
    public const string LogFailedFanReward = "FAILED FAN  Reward";
    public static readonly string LogNoReward = "No internet Rewar" + new string('d', 31);
    public const string LogReward = "reward";
    public static readonly string LogInterstitialClosed = " Interstitial Close" + new string('d', 90);

    public AdmobAds? admobads;
    public KestraAds? kestraads;
    public FanAds? fanAds;
    public bool testAds;
    public bool bannerTop;
    public bool bannerBottom;
    public bool useTimeInterstitial;
    public int timeAdsInterstitial = 30;
    public Admob admob = new();
    public Fan Facebook = new();
    public Kestra kestraAds = new();

    public static AdsManager? instance;
    public static bool timeInters = false;
    public static bool useShowingBanner = false;

    /// <summary>Network callbacks waiting for the main loop.</summary>
    public MainLoopInbox Inbox { get; } = new();

    /// <summary>Interstitials asked to be made ready, one per loading screen.</summary>
    public int IntersRequests { get; private set; }

    /// <summary>Asks to show a ready interstitial, one per step of a loading bar from 80 % on.</summary>
    public int IntersShows { get; private set; }

    protected override void OnCreate()
    {
        if (!LastingObject.Keep(ref instance, this)) return;
        admobads = Entity.Add<AdmobAds>();
        fanAds = Entity.Add<FanAds>();
        kestraads = Entity.Add<KestraAds>();
    }

    protected override void OnFrameEnd() => Inbox.RunPending();

    // ---- banners ----

    public void LoadBanner()
    {
        if (bannerTop) admobads?.RequestBannerAdsTop();
        if (bannerBottom) admobads?.RequestBannerAdsBottom();
    }

    public void ShowBanner()
    {
        if (AdmobAds.CekBanner) admobads?.ShowBanner();
        else if (KestraAds.cekBanner) kestraads?.ShowBanner();
    }

    public void HideBanner()
    {
        admobads?.HideBanner();
        kestraads?.HideBannerAd();
    }

    public void DestroyBanner()
    {
        admobads?.DestroyBanner();
        kestraads?.DestroyBanner();
    }

    public void FailedLoadBannerAdmob()
    {
        if (bannerBottom) kestraads?.LoadBannerBottom();
        if (bannerTop) kestraads?.LoadBannerTop();
        Debug(LogFailedBanner);
    }

    // ---- interstitials ----

    public void RequestInters()
    {
        IntersRequests++;
        if (useTimeInterstitial)
        {
            if (timeInters) return;
            timeInters = true;
        }
        admobads?.RequestInters();
    }

    public void ShowInters()
    {
        IntersShows++;
        if (AdmobAds.Cekinters) admobads?.ShowInterstitial();
        else if (FanAds.cekInterstitial) fanAds?.ShowInterstitial();
        else if (KestraAds.cekInters) kestraads?.ShowInterstitial();
    }

    public void FailedLoadIntersAdmob()
    {
        fanAds?.LoadInterstitial();
        Debug(LogFailedFanInters);
    }

    public void FailedLoadIntersFAN() => kestraads?.LoadInterstitial();

    /// <summary>
    /// The last network could not fill either: no interstitial will close, so the cool-down would never start
    /// and the paced request would hold every later one back until the next start. Let the next one through.
    /// </summary>
    public void FailedLoadIntersKestraAds() => timeInters = false;

    public void OnClosedINTERSTITIAL()
    {
        if (!useTimeInterstitial) return;
        StopRoutine(RoutineNames.InterstitialCoolDown);
        StartRoutine(CoolDown(), RoutineNames.InterstitialCoolDown);
        Debug(LogInterstitialClosed);
    }

    private IEnumerator<Wait> CoolDown()
    {
        yield return Wait.ForSeconds(timeAdsInterstitial);
        timeInters = false;
    }

    // ---- rewarded ----

    public void RequestReward()
    {
        admobads?.RequestReward();
        Debug(LogRequestReward);
    }

    public void FailedLoadRewardAdmob()
    {
        fanAds?.LoadRewardedVideo();
        Debug(LogFailedFanReward);
    }

    public void FailedLoadRewardFAN() => kestraads?.LoadReward();

    public void FailedLoadRewardKestraAds()
    {
        RewardFlows.FailedLoad();
        Debug(LogNoReward);
    }

    public void EarnedReward()
    {
        RewardFlows.EarnedReward();
        Debug(LogReward);
    }

    public void OnclosedReward() => RewardFlows.Closed();

    public void OnFaliedShowReward() => RewardFlows.FailedShow();

    private void Debug(string line) => Entity.Stage?.Log.Write(line);
}
