/*
 * Drives three ad SDKs against one ScriptedAdServer and compares the events they raise with an
 * expected list. SetAll fixes how the server answers, AdNetworks wraps the server and hands out
 * the SDKs, and a test then loads, shows and closes an ad. Callbacks append to a single list, so a
 * wrong order fails as surely as a missing event. The server's own Loads, Shown and Removed lists
 * confirm what reached it.
 */
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Testing;

namespace CargoRoad.Engine.Tests.Platform.Ads;

/// <summary>Each network's SDK turns the server's answers into its own events, in the order a viewer sees them.</summary>
public class ServedSdkTests
{
    /// <summary>
    /// Implements both the load and the show interface, so one Heard list keeps the order across
    /// the two stages.
    /// </summary>
    private sealed class Listener : IKestraLoadListener, IKestraShowListener
    {
        public readonly List<string> Heard = [];
        public void OnLoadComplete(string placementId) => Heard.Add($"loaded {placementId}");
        public void OnLoadFailed(string placementId, KestraLoadError error, string message) => Heard.Add($"load failed {placementId} {error}");
        public void OnShowFailed(string placementId, KestraShowError error, string message) => Heard.Add($"show failed {placementId} {error}");
        public void OnShowStart(string placementId) => Heard.Add($"start {placementId}");
        public void OnShowClick(string placementId) => Heard.Add($"click {placementId}");
        public void OnShowComplete(string placementId, KestraShowCompletionState state) => Heard.Add($"complete {placementId} {state}");
    }

    [Theory]
    [InlineData(true, new[] { "loaded", "earned", "closed" })]
    [InlineData(false, new[] { "loaded", "closed" })]
    public void A_first_network_rewarded_ad_earns_before_it_closes(bool watched, string[] expected)
    {
        var server = new ScriptedAdServer().SetAll(AdFill.Fill);
        var ad = new AdNetworks(server).Admob.CreateRewardedAd("unit");
        var heard = new List<string>();
        ad.OnAdLoaded += (_, _) => heard.Add("loaded");
        ad.OnUserEarnedReward += (_, _) => heard.Add("earned");
        ad.OnAdClosed += (_, _) => heard.Add("closed");

        ad.LoadAd(new AdRequest());
        ad.Show();
        // The ad counts as used from the moment it is shown, before the server closes it; another
        // show would need another load.
        Assert.False(ad.IsLoaded());
        server.Close(watched);

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void A_second_network_video_completes_before_it_closes_and_shows_once()
    {
        var server = new ScriptedAdServer().SetAll(AdFill.Fill);
        var video = new AdNetworks(server).Fan.CreateRewardedVideo("placement");
        var heard = new List<string>();
        // These callbacks are plain assignable delegates, so a second assignment would replace the
        // first rather than add to it.
        video.AdDidLoad = () => heard.Add("loaded");
        video.AdWillLogImpression = () => heard.Add("impression");
        video.RewardedVideoAdComplete = () => heard.Add("complete");
        video.RewardedVideoAdDidClose = () => heard.Add("close");

        video.LoadAd();
        video.Show();
        // The repeated Show must change nothing: one impression is heard and the server lists one
        // shown ad. Close without an argument counts as watched to the end, which is why
        // "complete" is expected.
        video.Show();
        server.Close();

        Assert.Equal(["loaded", "impression", "complete", "close"], heard);
        Assert.Single(server.Shown);
    }

    [Theory]
    [InlineData(AdFill.Fill, true, new[] { "loaded Rewarded_Android", "start Rewarded_Android", "complete Rewarded_Android Completed" })]
    [InlineData(AdFill.Fill, false, new[] { "loaded Rewarded_Android", "start Rewarded_Android", "complete Rewarded_Android Skipped" })]
    [InlineData(AdFill.NoFill, true, new[] { "load failed Rewarded_Android NoFill", "show failed Rewarded_Android NotReady" })]
    [InlineData(AdFill.ShowFail, true, new[] { "loaded Rewarded_Android", "show failed Rewarded_Android VideoPlayerError" })]
    public void A_third_network_placement_reports_to_its_listeners(AdFill fill, bool watched, string[] expected)
    {
        var server = new ScriptedAdServer().SetAll(fill);
        var sdk = new AdNetworks(server).Kestra;
        var listener = new Listener();

        sdk.Load("Rewarded_Android", listener);
        sdk.Show("Rewarded_Android", listener);
        // With NoFill or ShowFail nothing is on screen, so there is nothing to close and the
        // watched value has no effect. Show is still called after a failed load, which is what
        // produces NotReady.
        if (server.Showing.Count > 0) server.Close(watched);

        Assert.Equal(expected, listener.Heard);
        // Load is given only a placement id, so the Rewarded format has to be worked out from the
        // placement.
        Assert.Equal(AdFormat.Rewarded, Assert.Single(server.Loads).Format);
    }

    [Fact]
    public void A_third_network_placement_shows_what_it_loaded_once()
    {
        var server = new ScriptedAdServer().SetAll(AdFill.Fill);
        var sdk = new AdNetworks(server).Kestra;
        var listener = new Listener();
        sdk.Load("Interstitial_Android", listener);

        sdk.Show("Interstitial_Android", listener);
        server.Close();
        // Showing used up the loaded ad, so this call without a new Load must fail with NotReady
        // and leave the server with a single shown ad.
        sdk.Show("Interstitial_Android", listener);

        Assert.Equal("show failed Interstitial_Android NotReady", listener.Heard[^1]);
        Assert.Equal(AdFormat.Interstitial, Assert.Single(server.Shown).Format);
    }

    [Fact]
    public void The_third_network_keeps_one_banner_that_hides_and_is_destroyed()
    {
        var server = new ScriptedAdServer().SetAll(AdFill.Fill);
        var sdk = new AdNetworks(server).Kestra;
        var heard = new List<string>();
        // The edge is set before the load, and the banner the server removes at the end must still
        // carry it.
        sdk.SetBannerPosition(AdEdge.Top);
        sdk.LoadBanner("Banner_Android", new KestraBannerLoadOptions { LoadCallback = () => heard.Add("loaded") });
        var shows = new KestraBannerShowOptions { ShowCallback = () => heard.Add("shown"), HideCallback = () => heard.Add("hidden") };

        sdk.ShowBanner("Banner_Android", shows);
        // Hiding without destroying keeps the banner loaded. The hide callback comes from the
        // options given to ShowBanner and fires for both hides, even though the second finds the
        // banner already hidden.
        sdk.HideBanner(destroy: false);
        Assert.True(sdk.IsBannerLoaded);
        sdk.HideBanner(destroy: true);

        Assert.False(sdk.IsBannerLoaded);
        Assert.Equal(["loaded", "shown", "hidden", "hidden"], heard);
        // A single entry after two hides shows that only the destroying one removes the banner
        // from the server.
        var banner = Assert.Single(server.Removed);
        Assert.Equal(AdEdge.Top, banner.Edge);
    }
}
