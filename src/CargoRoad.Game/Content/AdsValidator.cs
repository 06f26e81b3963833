/*
 * Stops loading when an ad unit id, or the game id of kestraAds, is null, empty or only white
 * space. The check carries an empty entry name, so a message reads "file: admob.bannerId must not
 * be empty". The first blank id throws, and the ids after it are not looked at.
 */
namespace CargoRoad.Game.Content;

/// <summary>The rule of the ads file beside its members' ranges: no network is asked for a unit without a name.</summary>
internal static class AdsValidator
{
    public static void Check(AdsData ads, string file)
    {
        var c = new EntryCheck(file, "");
        Units(c, "admob", ads.Admob.BannerId, ads.Admob.InterstitialId, ads.Admob.RewardId);
        Units(c, "facebook", ads.Facebook.BannerId, ads.Facebook.InterstitialId, ads.Facebook.RewardId);
        var kestra = ads.KestraAds;
        NotEmpty(c, "kestraAds.gameId", kestra.GameId);
        Units(c, "kestraAds", kestra.BannerId, kestra.InterstitialId, kestra.RewardId);
    }

    private static void Units(EntryCheck c, string network, string banner, string interstitial, string reward)
    {
        NotEmpty(c, network + ".bannerId", banner);
        NotEmpty(c, network + ".interstitialId", interstitial);
        NotEmpty(c, network + ".rewardId", reward);
    }

    private static void NotEmpty(EntryCheck c, string field, string id) =>
        c.Require(!string.IsNullOrWhiteSpace(id), field, "must not be empty");
}
