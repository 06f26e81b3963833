namespace CargoRoad.Game.Content;

/// <summary>The third network's game identifier and placements; the placements have the network's usual names unless set.</summary>
public sealed class Kestra
{
    public string GameId = "";
    public string bannerId = "Banner_Android";
    public string interstitialId = "Interstitial_Android";
    public string rewardId = "Rewarded_Android";
}
