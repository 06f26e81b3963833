namespace CargoRoad.Game.Service;

/// <summary>What an advertisement remedy's message panel says.</summary>
public static class RewardTexts
{
    public const string Loading = "Loading...";
    public const string NoAd = "Internet Not Connected";
    public const string Failed = "Failed";
}
