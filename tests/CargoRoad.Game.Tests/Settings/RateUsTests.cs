/*
 * Checks the address that RATE US opens and that pressing it hands exactly this address to the
 * platform's URL opener. The address joins a store host and the app's package id, which is escaped
 * as a single query value. A recording opener keeps what it was asked to open, for comparison. One
 * test boots its own stage in order to choose the package id; another clicks the button on the
 * rig's panel.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Settings;

public sealed class RateUsTests
{
    [Theory]
    [InlineData("com.cargoroad.game", "https://store.cargoroad.app/store/apps/details?id=com.cargoroad.game")]
    // Spaces, ampersands and equals signs would start other query fields or break the address.
    [InlineData("a b&c=d", "https://store.cargoroad.app/store/apps/details?id=a%20b%26c%3Dd")]
    [InlineData("pkg/x?y#z", "https://store.cargoroad.app/store/apps/details?id=pkg%2Fx%3Fy%23z")]
    [InlineData("jeu.é", "https://store.cargoroad.app/store/apps/details?id=jeu.%C3%A9")]
    public void The_rating_address_is_the_store_details_page_with_the_id_escaped(string id, string expected)
    {
        var address = RateUS.DetailsAddress(RateUS.DefaultStoreHost, id);

        Assert.Equal(expected, address);
        Assert.True(WebAddress.IsOpenable(address));
        // Cuts off "?id=" and unescapes the rest, so the id has to survive the round trip:
        // a%20b%26c%3Dd must come back as a b&c=d.
        Assert.Equal(id, Uri.UnescapeDataString(new Uri(address).Query["?id=".Length..]));
    }

    [Theory]
    [InlineData(AppInfo.DefaultPackageId)]
    [InlineData("com.example.a b")]
    public void RATE_US_opens_the_page_of_the_apps_own_package_through_the_platform(string packageId)
    {
        // The game keeps static state that outlives a stage, so it is reset before the boot and
        // again at the end.
        SharedState.Reset();
        var opener = new RecordingUrlOpener();
        var session = GameBoot.Boot(new StageServices { UrlOpener = opener, App = new AppInfo { PackageId = packageId } }, ShippedContent.Dir);
        using var stage = session.Stage;
        stage.LoadSceneNow(SceneIds.Home);
        stage.RunFrame(0);
        // The panel has not been opened, so the search has to include inactive entities.
        var rate = stage.FindFirst<SettingsWindow>()!.Entity.GetInChildren<RateUS>(includeInactive: true)!;

        rate.RateUs();

        Assert.Equal([RateUS.DetailsAddress(RateUS.DefaultStoreHost, packageId)], opener.Opened);
        SharedState.Reset();
    }

    [Fact]
    public void The_button_on_the_panel_opens_the_page()
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var screen = new SettingsScreen(rig);
        screen.Key("Escape");

        rig.Click(screen.RateUs);

        Assert.Equal([RateUS.DetailsAddress(RateUS.DefaultStoreHost, AppInfo.DefaultPackageId)], ((RecordingUrlOpener)rig.Stage.Services.UrlOpener).Opened);
    }
}
