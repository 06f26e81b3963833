/*
 * Drives the home map by keys and icon clicks and checks which panel opens, which distance it
 * shows and which road GO leads to. The constructor loads the home scene and runs one frame, and
 * xUnit builds a new instance for each case, so each starts with its own rig. The pages share
 * static state in DistanceKM and GetNameMaps, so the order in which they are opened matters.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Home;

/// <summary>The home scene's map with the places' own panels: each page's Go panel measures from home.</summary>
public sealed class HomeMapPanelsTests : IDisposable
{
    private readonly GameRig _rig = new();

    public HomeMapPanelsTests()
    {
        _rig.Load(SceneIds.Home);
        _rig.FirstFrameOnly();
    }

    public void Dispose() => _rig.Dispose();

    private MapPanelParts Map => _rig.Parts<HomeSceneParts>().Map;

    private void Key(string key)
    {
        // Down and up both arrive before the frame, which makes one complete tap whose effect is
        // visible when the method returns.
        _rig.Stage.Ui.KeyDown(key);
        _rig.Stage.Ui.KeyUp(key);
        _rig.FirstFrameOnly();
    }

    private void Open(string place) => _rig.Click(Map.IconOf(place).Entity.Get<UiButton>()!);

    /// <summary>
    /// The search stays inside the named place's panel, because other places' panels hold a text
    /// called Distance as well.
    /// </summary>
    private UiText DistanceOn(string place) =>
        Map.Board.PanelOf(place)!.GetAllInChildren<UiText>().Single(t => t.Entity.Name == "Distance");

    // The place opened before sets the distance's fields to itself; the page opened next must not measure with them.
    [Theory]
    [InlineData(null, "Farm", "1 KM")]
    [InlineData("Town", "Farm", "1 KM")]
    [InlineData("Farm", "Mill1", "1 KM")]
    [InlineData(null, "Mill", "2 KM")]
    [InlineData("Harbor", "Quarry", "3 KM")]
    [InlineData("Quarry", "Town", "4 KM")]
    [InlineData("Mill1", "Harbor", "5 KM")]
    public void A_place_page_shows_its_own_distance_the_first_time_it_opens(string? before, string place, string km)
    {
        Key("M");
        if (before != null)
        {
            // Opening and leaving another page first fills the static fields with its values:
            // after Town (4 KM), Farm must still read 1 KM.
            Open(before);
            Key("B");
        }

        Open(place);

        Assert.Equal(km, DistanceOn(place).Text);
        Assert.Equal(place, DistanceKM.namePanel);
        Assert.True(Map.Board.PanelOf(place)!.ActiveInHierarchy);
    }

    [Fact]
    public void Each_kind_of_place_opens_its_own_panel_beside_its_Go_panel()
    {
        Key("M");
        foreach (var (place, panel) in new[] { ("Farm", "Farm panel"), ("Mill1", "Mill1 panel"), ("Mill", "Mill panel"), ("Home", "Info Home") })
        {
            Open(place);
            // The place's own panel sits two levels below the board's panel, and SingleOrDefault
            // throws if two there share the name.
            Assert.NotNull(Map.Board.PanelOf(place)!.Children.SelectMany(c => c.Children).SingleOrDefault(c => c.Name == panel));
            Key("B");
        }
    }

    [Fact]
    public void GO_on_a_production_page_drives_the_road_of_its_distance()
    {
        _rig.Spawn<Loading>("Loading", l => Loading.instance = l);
        Key("M");
        Open("Quarry");

        Key("G");
        // The limit of 400 frames makes a trip that never starts end in a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 400 && _rig.Stage.ActiveSceneIndex == SceneIds.Home; i++) _rig.Frame();

        Assert.Equal(("Quarry", SceneIds.Road3Km), (GetNameMaps.getName, _rig.Stage.ActiveSceneIndex));
    }
}
