using CargoRoad.Game.Service;

namespace CargoRoad.Game.Ads;

/// <summary>
/// Tells both reward flows of a rewarded outcome, repair first, then fuel. The mediation does not record who
/// asked: each flow acts only on a request of its own.
/// </summary>
public static class RewardFlows
{
    public const string FailedLoadOutcome = "failed load";
    public const string FailedShowOutcome = "failed show";
    public const string ClosedOutcome = "closed";
    public const string EarnedOutcome = "earned";

    /// <summary>Sees every outcome as it goes out, in order; for tests.</summary>
    internal static Action<string>? Delivered;

    public static void FailedLoad()
    {
        Delivered?.Invoke(FailedLoadOutcome);
        OverheatReward.OnFailedLoad();
        FuelReward.OnFailedLoad();
    }

    public static void FailedShow()
    {
        Delivered?.Invoke(FailedShowOutcome);
        OverheatReward.OnFailedShow();
        FuelReward.OnFailedShow();
    }

    public static void Closed()
    {
        Delivered?.Invoke(ClosedOutcome);
        OverheatReward.OnClosed();
        FuelReward.OnClosed();
    }

    public static void EarnedReward()
    {
        Delivered?.Invoke(EarnedOutcome);
        OverheatReward.OnEarnedReward();
        FuelReward.OnEarnedReward();
    }
}
