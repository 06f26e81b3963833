namespace CargoRoad.Game.Ads;

/// <summary>The first network's ad units, set where the manager is built.</summary>
public sealed class Admob
{
    public string bannerId = "";
    public string interstitialId = "";
    public string rewardId = "";
}
