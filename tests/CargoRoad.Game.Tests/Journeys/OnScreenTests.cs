using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Players;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// The first-time player's eyes: only what is drawn and not covered can be found, so the player of the first
/// trade cannot press a button a person could not see.
/// </summary>
public sealed class OnScreenTests
{
    [Fact]
    public void Only_what_the_garage_and_its_map_show_can_be_found()
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var stage = rig.Stage;

        Assert.NotNull(OnScreen.Button(stage, "UPGRADE"));
        Assert.Null(OnScreen.Button(stage, "GO"));
        Assert.Empty(OnScreen.MapPlaces(stage));
        Assert.Equal(["$500"], OnScreen.CoinLabels(stage).Select(l => l.Text));

        rig.Click(OnScreen.Button(stage, "MAP")!);
        rig.Frame();
        // The open map covers the garage's buttons.
        Assert.Null(OnScreen.Button(stage, "UPGRADE"));
        var places = OnScreen.MapPlaces(stage);
        Assert.Equal(rig.Content.Places.Select(p => p.DisplayTitle).Order(), places.Select(p => p.Title).Order());
        Assert.Equal("Home Garage", Assert.Single(places, p => p.Here).Title);

        rig.Click(places.Single(p => p.Title == "Green Farm").Icon);
        rig.Frame();
        Assert.True(OnScreen.Shows(stage, NewPlayer.SiteCaption));
        Assert.Equal("Makes Hay bales for Old Mill", OnScreen.TextStarting(stage, "Makes "));
        Assert.Equal(0, OnScreen.NumberBeside(stage, "STOCK"));
        Assert.NotNull(OnScreen.Button(stage, "GO"));
        // The place's page covers the land: no icon can be touched until BACK TO MAP.
        Assert.Empty(OnScreen.MapPlaces(stage));
        Assert.Null(OnScreen.NumberBeside(stage, "NO SUCH ROW"));
    }
}
