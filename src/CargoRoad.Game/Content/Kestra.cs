namespace CargoRoad.Game.Content;

/// <summary>The third network's game identifier and placements; the placements have the network's usual names unless set.</summary>
public sealed class Kestra
{
    /// <summary>The third network's game id; set by the scene.</summary>
    public string GameId = "";
    /// <summary>The third network's banner placement.</summary>
    public string bannerId = "Banner_Android";
    /// <summary>The third network's interstitial placement.</summary>
    public string interstitialId = "Interstitial_Android";
    /// <summary>The third network's rewarded placement.</summary>
    public string rewardId = "Rewarded_Android";
}
