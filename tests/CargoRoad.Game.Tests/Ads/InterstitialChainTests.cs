/*
 * Plays the interstitial chain against scripted Admob, Fan and Kestra networks and reads the
 * outcome from the server's lists, the game log and the class-level flags of the ad types. AdsRig
 * loads the garage and runs four frames in its constructor, so the loading screen's own request
 * has gone out before a test body starts, and the load counts include it. Tests then call
 * RequestInters and ShowInters on the manager and let the server close what is shown. A close
 * reaches the game only at the end of a frame, so a Frame follows each one before anything is
 * checked.
 */
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Ads;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Ads;

/// <summary>Interstitials: the chain of networks, what shows, and the cool-down that spaces them out.</summary>
public sealed class InterstitialChainTests
{
    [Fact]
    public void With_the_cool_down_on_a_request_is_held_until_the_shown_one_closes_and_the_cool_down_has_passed()
    {
        // The garage's loading screen asked; its answer comes only after that screen is gone.
        using var ads = new AdsRig(admob: AdFill.Fill, answerAtOnce: false);
        // Nothing has been answered yet, so there is nothing to show. Pending then holds the one
        // request the garage made, and its answer takes effect in the frame that follows.
        ads.Manager.ShowInters();
        Assert.Empty(ads.Server.Shown);
        ads.Server.Answer(ads.Server.Pending.Single());
        ads.Frame();

        // The next loading screen asks nothing new, but the interstitial still held is shown.
        ads.Manager.RequestInters();
        ads.Manager.ShowInters();
        Assert.Single(ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial));
        Assert.Single(ads.Server.Shown);

        // The cool-down counts from this close, not from the request or the moment the
        // interstitial was shown.
        ads.Server.Close();
        ads.Frame();
        Assert.Contains(ExpectedLines.InterstitialClosed, ads.Game.LogLines);

        // A scene change does not end the cool-down: it runs on the lasting manager.
        ads.Game.Load(SceneIds.Road1Km);
        // Stops one second short of the cool-down, so this request must be swallowed and the count
        // of loads stay at 1.
        ads.Seconds(ads.Manager.timeAdsInterstitial - 1);
        ads.Manager.RequestInters();
        Assert.Single(ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial));

        // Together the two waits come to timeAdsInterstitial + 0.5 seconds, which is past the
        // cool-down, so the next request loads a second interstitial.
        ads.Seconds(1.5);
        ads.Manager.RequestInters();
        Assert.Equal(2, ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial).Count);
    }

    [Fact]
    public void With_the_cool_down_off_every_request_goes_out_but_a_network_holding_one_does_not_load_another()
    {
        // setUp runs after the garage is loaded but before the rig settles, so the switch is
        // already off while the rig's frames run.
        using var ads = new AdsRig(admob: AdFill.Fill, setUp: m => m.useTimeInterstitial = false);

        // With the garage's request these make three, yet there is one load: Admob still holds an
        // unshown interstitial, which Cekinters tells.
        ads.Manager.RequestInters();
        ads.Manager.RequestInters();
        Assert.Single(ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial));
        Assert.True(AdmobAds.Cekinters);

        ads.Manager.ShowInters();
        ads.Server.Close();
        ads.Frame();
        Assert.False(AdsManager.timeInters);
        Assert.DoesNotContain(ExpectedLines.InterstitialClosed, ads.Game.LogLines);

        // The close emptied Admob's hold and started no cool-down, so this request loads again
        // without any wait.
        ads.Manager.RequestInters();
        Assert.Equal(2, ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial).Count);
    }

    [Fact]
    public void When_the_first_network_fails_the_second_one_serves_and_its_close_starts_the_cool_down()
    {
        using var ads = new AdsRig(admob: AdFill.NoFill, fan: AdFill.Fill);

        // The chain has already run while the rig settled: Admob answered no fill, the request
        // passed on to Fan, and Fan now holds the interstitial.
        Assert.True(FanAds.cekInterstitial);
        Assert.Contains("FAILED FAN  Inters", ads.Game.LogLines);
        Assert.Contains("Inters Admob Failed LoadedNo fill", ads.Game.LogLines);

        ads.Manager.ShowInters();
        var shown = Assert.Single(ads.Server.Shown);
        Assert.Equal(AdNetworkNames.Fan, shown.Network);

        ads.Server.Close();
        ads.Frame();
        Assert.False(FanAds.cekInterstitial);
        Assert.True(AdsManager.timeInters);
        Assert.Contains(ExpectedLines.InterstitialClosed, ads.Game.LogLines);
        // The extra half second carries the clock past the end of the cool-down, when timeInters
        // drops back to false.
        ads.Seconds(ads.Manager.timeAdsInterstitial + 0.5);
        Assert.False(AdsManager.timeInters);
    }

    [Theory]
    [InlineData(AdFill.Fill, AdFill.NoFill, AdFill.NoFill, AdNetworkNames.Admob)]
    [InlineData(AdFill.NoFill, AdFill.Fill, AdFill.NoFill, AdNetworkNames.Fan)]
    [InlineData(AdFill.NoFill, AdFill.NoFill, AdFill.Fill, AdNetworkNames.Kestra)]
    public void The_first_network_that_fills_is_the_one_shown(AdFill admob, AdFill fan, AdFill kestra, string expected)
    {
        // Each row lets a single network fill, so the expected name also shows that the chain went
        // past the ones that failed before it.
        using var ads = new AdsRig(admob, fan, kestra);

        ads.Manager.ShowInters();
        // The loading bar asks again every step; the one on screen is not shown twice.
        ads.Manager.ShowInters();

        Assert.Equal(expected, Assert.Single(ads.Server.Shown).Network);
    }

    [Fact]
    public void When_no_network_fills_nothing_shows_and_the_cool_down_lets_the_next_request_through()
    {
        using var ads = new AdsRig();

        ads.Manager.ShowInters();

        Assert.Empty(ads.Server.Shown);
        // A load at Kestra, the last of the chain, proves that the request passed through all
        // three networks before giving up.
        Assert.Single(ads.LoadsOf(AdNetworkNames.Kestra, AdFormat.Interstitial));
        // With nothing shown there was no close to start a cool-down, so the next request begins
        // again at Admob and makes its second load.
        Assert.False(AdsManager.timeInters);
        ads.Manager.RequestInters();
        Assert.Equal(2, ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial).Count);
    }

    [Theory]
    [InlineData(true, "Inters Finisheddddd")]
    [InlineData(false, "Inters Skiped")]
    public void A_third_network_interstitial_starts_the_cool_down_whether_watched_or_skipped(bool watched, string line)
    {
        using var ads = new AdsRig(kestra: AdFill.Fill);
        ads.Manager.ShowInters();

        // Kestra reports whether the viewer watched to the end. Both answers log their own line,
        // clear cekInters and must lead to the same closing line.
        ads.Server.Close(watched);
        ads.Frame();

        Assert.Contains(line, ads.Game.LogLines);
        Assert.False(KestraAds.cekInters);
        Assert.Contains(ExpectedLines.InterstitialClosed, ads.Game.LogLines);
    }

    [Fact]
    public void Interstitial_requests_carry_the_keywords_and_an_unshowable_one_is_destroyed()
    {
        // ShowFail loads normally and fails only when shown, so the slot exists and its keywords
        // can be read before the failure.
        using var ads = new AdsRig(admob: AdFill.ShowFail);
        var slot = Assert.Single(ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Interstitial));
        Assert.Equal(["Finance", "Health"], slot.Keywords);

        ads.Manager.ShowInters();
        ads.Frame();

        // After the failed show the flag must be cleared and the same slot removed, or the manager
        // would go on counting a dead interstitial as ready.
        Assert.False(AdmobAds.Cekinters);
        Assert.Contains(slot, ads.Server.Removed);
    }
}
