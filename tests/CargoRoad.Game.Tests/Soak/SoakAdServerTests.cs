/*
 * Checks the ad server used by the soak runs: how each network behaves is drawn from a seed, and a
 * slot hears its callbacks as it is loaded and shown. HeardSlot writes those callbacks down in
 * order, so a test can compare the whole sequence.
 */
using CargoRoad.Bench.Soak;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Game.Tests.Soak;

/// <summary>The soak's ad networks: drawn from the seed, varied across seeds, and never leaving an advertisement up.</summary>
public sealed class SoakAdServerTests
{
    [Fact]
    public void The_same_seed_draws_the_same_networks_and_seeds_draw_every_behaviour()
    {
        Assert.Equal(new SoakAdServer(3).ToString(), new SoakAdServer(3).ToString());

        // Gathers the pairs of network and fill over seeds 1 to 30; each possible pair must turn
        // up at least once.
        var drawn = Enumerable.Range(1, 30).Select(s => new SoakAdServer(s)).SelectMany(a => AdNetworkNames.All.Select(n => (n, a.FillOf(n)))).ToHashSet();
        foreach (var network in AdNetworkNames.All)
        {
            foreach (var fill in Enum.GetValues<AdFill>()) Assert.Contains((network, fill), drawn);
        }
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, true)]
    [InlineData(AdFormat.Banner, false)]
    public void A_full_screen_advertisement_ends_as_soon_as_it_opens(AdFormat format, bool ends)
    {
        // Another fill behaviour need not end in a loaded ad, so the test takes the first seed
        // that makes Admob fill. First throws if none of the 50 does.
        var seed = Enumerable.Range(1, 50).First(s => new SoakAdServer(s).FillOf(AdNetworkNames.Admob) == AdFill.Fill);
        var server = new SoakAdServer(seed);
        var slot = new HeardSlot(format);

        server.Load(slot);
        server.Show(slot);

        Assert.Equal(ends ? ["loaded", "opened", "ended"] : ["loaded", "opened"], slot.Heard);
        Assert.Equal(ends ? 1 : 0, server.FullScreen);
        Assert.Equal(1, server.Shown);
    }

    private sealed class HeardSlot(AdFormat format) : AdSlot(AdNetworkNames.Admob, format, "unit")
    {
        public List<string> Heard { get; } = [];

        protected override void OnLoaded() => Heard.Add("loaded");

        protected override void OnLoadFailed(string message) => Heard.Add("load failed");

        protected override void OnOpened() => Heard.Add("opened");

        protected override void OnEnded(bool watchedToEnd) => Heard.Add("ended");
    }
}
