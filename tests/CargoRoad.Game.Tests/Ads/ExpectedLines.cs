namespace CargoRoad.Game.Tests.Ads;

/// <summary>The debug lines whose trailing letters are counted out, written here from their counts.</summary>
public static class ExpectedLines
{
    public static readonly string InterstitialClosed = " Interstitial Close" + new string('d', 90);
    public static readonly string NoReward = "No internet Rewar" + new string('d', 31);
    public static readonly string AdmobBannerFailed = "FAlie" + new string('d', 29);
}
