using CargoRoad.Engine.Core;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes;

/// <summary>Builds the run's advertising manager from the ads file.</summary>
public static class AdsManagerBuilder
{
    /// <summary>
    /// The manager as every scene brings it, set up from the ads file. The values are set before the object is
    /// added, since the adapters read them on creation.
    /// </summary>
    public static Entity Build(AdsData ads)
    {
        ArgumentNullException.ThrowIfNull(ads);
        var entity = new Entity("Ads Manager");
        entity.Add(new AdsManager
        {
            testAds = ads.TestAds,
            bannerTop = ads.BannerTop,
            bannerBottom = ads.BannerBottom,
            useTimeInterstitial = ads.UseTimeInterstitial,
            timeAdsInterstitial = ads.TimeAdsInterstitial,
            admob = new Admob { bannerId = ads.Admob.BannerId, interstitialId = ads.Admob.InterstitialId, rewardId = ads.Admob.RewardId },
            Facebook = new Fan { bannerId = ads.Facebook.BannerId, interstitialId = ads.Facebook.InterstitialId, rewardId = ads.Facebook.RewardId },
            kestraAds = new Kestra
            {
                GameId = ads.KestraAds.GameId,
                bannerId = ads.KestraAds.BannerId,
                interstitialId = ads.KestraAds.InterstitialId,
                rewardId = ads.KestraAds.RewardId,
            },
        });
        return entity;
    }
}
