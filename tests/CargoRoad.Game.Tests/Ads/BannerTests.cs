/*
 * Drives the banner operations of the ads manager against scripted networks and checks both ends:
 * the slots the server recorded and the static flags the ad classes keep. Building an AdsRig
 * already runs the garage's opening ad chain, so a log comparison starts from a mark taken after
 * construction. Network answers land at the end of a frame, which is why a load is followed by
 * Frame or Settle before it is checked.
 */
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Ads;

namespace CargoRoad.Game.Tests.Ads;

/// <summary>Banners: the first network, the third when it fails, and the show, hide and destroy operations.</summary>
public sealed class BannerTests
{
    [Fact]
    public void A_loaded_banner_is_on_screen_and_a_request_while_it_is_hidden_loads_nothing()
    {
        using var ads = new AdsRig(admob: AdFill.Fill);

        ads.Manager.LoadBanner();
        ads.Frame();
        var banner = Assert.Single(ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Banner));
        Assert.Equal(AdEdge.Bottom, banner.Edge);
        Assert.Equal(AdSlotState.Showing, banner.State);
        Assert.True(AdmobAds.CekBanner && AdmobAds.cekShowBanner);

        // Hiding keeps the slot: it drops back to Loaded, a new load request adds nothing, and
        // ShowBanner brings the same slot back without waiting for a frame.
        ads.Manager.HideBanner();
        ads.Manager.LoadBanner();
        ads.Frame();
        Assert.Single(ads.LoadsOf(AdNetworkNames.Admob, AdFormat.Banner));
        Assert.Equal(AdSlotState.Loaded, banner.State);

        ads.Manager.ShowBanner();
        Assert.Equal(AdSlotState.Showing, banner.State);

        ads.Manager.DestroyBanner();
        Assert.False(AdmobAds.CekBanner);
        Assert.Contains(banner, ads.Server.Removed);
    }

    [Fact]
    public void When_the_first_network_has_no_banner_the_third_puts_one_at_the_same_edge()
    {
        // The edge flags are set before any banner is asked for, because the slot takes its edge
        // from them when it loads.
        using var ads = new AdsRig(kestra: AdFill.Fill, setUp: m => (m.bannerTop, m.bannerBottom) = (true, false));
        var mark = ads.LogMark;

        ads.Manager.LoadBanner();
        ads.Settle();

        var banner = Assert.Single(ads.LoadsOf(AdNetworkNames.Kestra, AdFormat.Banner));
        Assert.Equal((AdEdge.Top, AdSlotState.Showing), (banner.Edge, banner.State));
        Assert.True(KestraAds.cekBanner && KestraAds.cekBannerShow);
        Assert.Equal(
            ["Banner Load", "Failed BAnner (Ads MAnager)", ExpectedLines.AdmobBannerFailed, "Banner Loaded", "Banner Shown And This is Listener"],
            ads.LogSince(mark));

        // Asked again while it is on screen, the third network only warns.
        ads.Manager.ShowBanner();
        ads.Frame();
        Assert.Equal("Banner Sudah Muncul", ads.Game.LogLines[^1]);
        Assert.Single(ads.Server.Shown, s => s.Format == AdFormat.Banner);

        ads.Manager.DestroyBanner();
        Assert.False(KestraAds.cekBanner || KestraAds.cekBannerShow);
        Assert.Contains(banner, ads.Server.Removed);
    }

    [Fact]
    public void Destroying_with_no_banner_anywhere_does_nothing()
    {
        using var ads = new AdsRig();

        ads.Manager.HideBanner();
        ads.Manager.DestroyBanner();

        // With nothing loaded, hide and destroy must not even reach the server, so both of its
        // records stay empty.
        Assert.Empty(ads.Server.Removed);
        Assert.Empty(ads.Server.Hidden);
    }
}
