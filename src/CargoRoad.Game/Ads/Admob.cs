namespace CargoRoad.Game.Ads;

/// <summary>The first network's ad units, set where the manager is built.</summary>
public sealed class Admob
{
    /// <summary>AdMob ad unit of the banner; set by the scene.</summary>
    public string bannerId = "";
    /// <summary>AdMob ad unit of the interstitial; set by the scene.</summary>
    public string interstitialId = "";
    /// <summary>AdMob ad unit of the rewarded ad; set by the scene.</summary>
    public string rewardId = "";
}
