using CargoRoad.Engine.Core;
using CargoRoad.Game.Service;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Ads;

/// <summary>
/// Ad mediation: the one object the game asks for advertisements. It lives for the whole run; the copy every
/// later scene brings along removes itself. No network is plugged in yet, so requests are only counted.
/// </summary>
public class AdsManager : Behaviour
{
    public static bool useShowingBanner = false;
    public static AdsManager? instance;

    /// <summary>Interstitials asked to be made ready, one per loading screen.</summary>
    public int IntersRequests { get; private set; }

    /// <summary>Asks to show a ready interstitial, one per step of a loading bar from 80 % on.</summary>
    public int IntersShows { get; private set; }

    protected override void OnCreate() => LastingObject.Keep(ref instance, this);

    public void RequestInters() => IntersRequests++;

    public void ShowInters() => IntersShows++;

    // ---- rewarded advertisements: no network yet, so every request ends as no network could fill it ----

    /// <summary>Rewarded advertisements asked for.</summary>
    public int RewardRequests { get; private set; }

    public void RequestReward()
    {
        RewardRequests++;
        Stage.Log.Write("Request Reward in menuuuuuuu");
        // A network answers later, never inside the request, so the asking flow is waiting by then.
        StartRoutine(NoRewardNextFrame());
    }

    public void FailedLoadRewardKestraAds()
    {
        OverheatReward.OnFailedLoad();
        FuelReward.OnFailedLoad();
        Stage.Log.Write("No internet Rewarddddddddddddddddddddddddddddddd");
    }

    public void EarnedReward()
    {
        OverheatReward.OnEarnedReward();
        FuelReward.OnEarnedReward();
        Stage.Log.Write("reward");
    }

    public void OnclosedReward()
    {
        OverheatReward.OnClosed();
        FuelReward.OnClosed();
    }

    public void OnFaliedShowReward()
    {
        OverheatReward.OnFailedShow();
        FuelReward.OnFailedShow();
    }

    private IEnumerator<Wait> NoRewardNextFrame()
    {
        yield return Wait.NextFrame;
        FailedLoadRewardKestraAds();
    }
}
