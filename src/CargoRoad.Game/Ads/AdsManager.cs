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
    /// <summary>Logged when a rewarded ad is asked for.</summary>
    public const string LogRequestReward = "Request Reward in menuuuuuuu";
    /// <summary>Logged when the AdMob banner failed and the third network is asked instead.</summary>
    public const string LogFailedBanner = "Failed BAnner (Ads MAnager)";
    /// <summary>Logged when the AdMob interstitial failed and the Audience Network is asked instead.</summary>
    public const string LogFailedFanInters = "FAILED FAN  Inters";
    /// <summary>Logged when the AdMob rewarded ad failed and the Audience Network is asked instead.</summary>
    public const string LogFailedFanReward = "FAILED FAN  Reward";
    /// <summary>Logged when the last network's rewarded ad failed too, so no reward can be offered.</summary>
    public static readonly string LogNoReward = "No internet Rewar" + new string('d', 31);
    /// <summary>Logged when a network reports the reward earned.</summary>
    public const string LogReward = "reward";
    /// <summary>Logged when an interstitial closes and its cool-down starts again.</summary>
    public static readonly string LogInterstitialClosed = " Interstitial Close" + new string('d', 90);

    /// <summary>The AdMob adapter on the manager's object, found on creation.</summary>
    public AdmobAds? admobads;
    /// <summary>The third network's adapter on the manager's object, found on creation.</summary>
    public KestraAds? kestraads;
    /// <summary>The Audience Network adapter on the manager's object, found on creation.</summary>
    public FanAds? fanAds;
    /// <summary>Ask every network for test advertisements instead of the real ones.</summary>
    public bool testAds;
    /// <summary>Banners go to the top of the screen.</summary>
    public bool bannerTop;
    /// <summary>Banners go to the bottom of the screen.</summary>
    public bool bannerBottom;
    /// <summary>The interstitial cool-down is on.</summary>
    public bool useTimeInterstitial;
    /// <summary>Length of the interstitial cool-down, in seconds.</summary>
    public int timeAdsInterstitial = 30;
    /// <summary>AdMob ad unit ids; set by the scene.</summary>
    public Admob admob = new();
    /// <summary>Audience Network placement ids; set by the scene.</summary>
    public Fan Facebook = new();
    /// <summary>The third network's game id and placement ids.</summary>
    public Kestra kestraAds = new();

    /// <summary>The one manager, set on creation; adapters and callers reach it through this.</summary>
    public static AdsManager? instance;
    /// <summary>An interstitial was asked for and its cool-down has not run out.</summary>
    public static bool timeInters = false;
    /// <summary>Keep a freshly loaded banner hidden until it is shown; nothing in the game sets it.</summary>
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
