namespace CargoRoad.Game.Ads;

/// <summary>The second network's placements, set where the manager is built.</summary>
public sealed class Fan
{
    /// <summary>Audience Network placement of the banner; set by the scene.</summary>
    public string bannerId = "";
    /// <summary>Audience Network placement of the interstitial; set by the scene.</summary>
    public string interstitialId = "";
    /// <summary>Audience Network placement of the rewarded video; set by the scene.</summary>
    public string rewardId = "";
}
