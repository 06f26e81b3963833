namespace CargoRoad.Game.Ads;

/// <summary>The second network's placements, set where the manager is built.</summary>
public sealed class Fan
{
    public string bannerId = "";
    public string interstitialId = "";
    public string rewardId = "";
}
