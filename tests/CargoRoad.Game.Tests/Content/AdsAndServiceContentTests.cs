using CargoRoad.Engine.UI;
using CargoRoad.Game.Ads;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

/// <summary>
/// The ads and service files: their refusals, and their values in the ad manager every scene brings, the garage's
/// repair countdown and the road's repair offer.
/// </summary>
public class AdsAndServiceContentTests
{
    private static GameContent WithWait(float minutes) =>
        ShippedContent.Content with { Service = new ServiceData { RepairWaitMinutes = minutes } };

    [Theory]
    [InlineData("admob/bannerId", "\"\"", "content/ads.json: admob.bannerId must not be empty")]
    [InlineData("facebook/rewardId", "\"  \"", "content/ads.json: facebook.rewardId must not be empty")]
    [InlineData("kestraAds/interstitialId", "\"\"", "content/ads.json: kestraAds.interstitialId must not be empty")]
    [InlineData("kestraAds/gameId", "\"\"", "content/ads.json: kestraAds.gameId must not be empty")]
    // The third network cannot start without the game's id; its placements have standard names.
    [InlineData("kestraAds/gameId", null, "content/ads.json: kestraAds.gameId is missing")]
    [InlineData("kestraAds/bannerId", null, null)]
    [InlineData("admob/rewardId", null, "content/ads.json: admob.rewardId is missing")]
    [InlineData("facebook", null, "content/ads.json: facebook is missing")]
    [InlineData("bannerBottom", null, "content/ads.json: bannerBottom is missing")]
    [InlineData("testAds", "\"yes\"", "content/ads.json: testAds must be true or false")]
    // Test advertisements are a developer's switch: left out, the ads are live.
    [InlineData("testAds", null, null)]
    [InlineData("timeAdsInterstitial", "-1", "content/ads.json: timeAdsInterstitial must be between 60 and 3600")]
    // No cool-down at all would show one on every trip.
    [InlineData("timeAdsInterstitial", "0", "content/ads.json: timeAdsInterstitial must be between 60 and 3600")]
    [InlineData("timeAdsInterstitial", "59", "content/ads.json: timeAdsInterstitial must be between 60 and 3600")]
    [InlineData("timeAdsInterstitial", "3601", "content/ads.json: timeAdsInterstitial must be between 60 and 3600")]
    [InlineData("timeAdsInterstitial", "90.5", "content/ads.json: timeAdsInterstitial must be a whole number")]
    // A minute's cool-down, and an hour's, are both allowed.
    [InlineData("timeAdsInterstitial", "60", null)]
    [InlineData("timeAdsInterstitial", "3600", null)]
    public void A_bad_ads_file_names_file_and_field(string path, string? value, string? message)
    {
        // A null message: the change keeps every rule.
        Assert.Equal(message, GroupRefusal(ContentLoader.AdsFile, path, value));
    }

    [Fact]
    public void Placements_left_out_take_the_third_network_s_standard_names()
    {
        var json = Edit(ContentLoader.AdsFile, "kestraAds/bannerId", null);
        json = EditText(json, "kestraAds/interstitialId", null);
        json = EditText(json, "kestraAds/rewardId", null);

        var kestra = ContentLoader.ParseAds(json, AdsLabel).KestraAds;

        Assert.Equal(("Banner_Android", "Interstitial_Android", "Rewarded_Android"), (kestra.BannerId, kestra.InterstitialId, kestra.RewardId));
    }

    [Fact]
    public void The_scene_s_manager_takes_every_setting_and_identifier_of_the_file()
    {
        // Each value differs from the shipped one and from the manager's own start value, so none passes by chance.
        var ads = new AdsData
        {
            TestAds = true,
            BannerTop = true,
            BannerBottom = false,
            UseTimeInterstitial = false,
            TimeAdsInterstitial = 45,
            Admob = new AdUnitsData { BannerId = "a-banner", InterstitialId = "a-inters", RewardId = "a-reward" },
            Facebook = new AdUnitsData { BannerId = "f-banner", InterstitialId = "f-inters", RewardId = "f-reward" },
            KestraAds = new KestraData { GameId = "k-game", BannerId = "k-banner", InterstitialId = "k-inters", RewardId = "k-reward" },
        };
        using var game = new EditedContentGame(ShippedContent.Content with { Ads = ads });

        game.Start(SceneIds.Home);

        var m = AdsManager.instance!;
        Assert.Equal((true, true, false, false, 45), (m.testAds, m.bannerTop, m.bannerBottom, m.useTimeInterstitial, m.timeAdsInterstitial));
        Assert.Equal(("a-banner", "a-inters", "a-reward"), (m.admob.bannerId, m.admob.interstitialId, m.admob.rewardId));
        Assert.Equal(("f-banner", "f-inters", "f-reward"), (m.Facebook.bannerId, m.Facebook.interstitialId, m.Facebook.rewardId));
        Assert.Equal(("k-game", "k-banner", "k-inters", "k-reward"),
            (m.kestraAds.GameId, m.kestraAds.bannerId, m.kestraAds.interstitialId, m.kestraAds.rewardId));
    }

    [Theory]
    // A free repair that makes no one wait would be the paid one for nothing.
    [InlineData("0", "content/service.json: repairWaitMinutes must be above 0")]
    [InlineData("-1", "content/service.json: repairWaitMinutes must be between 0 and 1440")]
    [InlineData("1441", "content/service.json: repairWaitMinutes must be between 0 and 1440")]
    [InlineData(null, "content/service.json: repairWaitMinutes is missing")]
    [InlineData("\"5\"", "content/service.json: repairWaitMinutes must be a number")]
    // Half a minute and a whole day are both waits.
    [InlineData("0.5", null)]
    [InlineData("1440", null)]
    public void A_bad_repair_wait_names_file_and_field(string? value, string? message)
    {
        Assert.Equal(message, GroupRefusal(ContentLoader.ServiceFile, "repairWaitMinutes", value));
    }

    [Fact]
    public void A_changed_wait_is_the_countdown_s_first_reading()
    {
        using var game = new EditedContentGame(WithWait(2));
        game.Stage.Prefs.SetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, 1), "True");

        game.Start(SceneIds.Home);

        var timer = OverheatTime.instance!;
        Assert.True(timer.Panel!.ActiveSelf);
        Assert.Equal("01:59", timer.textTime!.Text);
    }

    [Fact]
    public void The_road_s_free_repair_tells_the_changed_wait()
    {
        using var game = new EditedContentGame(WithWait(12));

        game.Start(SceneIds.Road1Km);

        var offer = game.Session.Road!.Hud.Offers.Overheat.Root
            .GetAllInChildren<UiButton>(includeInactive: true).Single(b => b.Entity.Name == "Free repair");
        Assert.Contains("rests 12 minutes", offer.Entity.Get<UiHelpNote>()!.Text, StringComparison.Ordinal);
    }
}
