/*
 * Follows a trip from the home scene to its road, once by keys and once by pointer, and checks
 * that home itself offers none. The constructor loads the scene, registers a loader in the static
 * Loading.instance and runs one frame, in that order, so the loader is there before GO is used.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Home;

/// <summary>From the garage through the map to the road of the picked place's distance.</summary>
public sealed class TripStartTests : IDisposable
{
    private readonly GameRig _rig = new();

    public TripStartTests()
    {
        _rig.Load(SceneIds.Home);
        _rig.Spawn<Loading>("Loading", l => Loading.instance = l);
        _rig.FirstFrameOnly();
    }

    private HomeSceneParts Home => _rig.Parts<HomeSceneParts>();

    public void Dispose() => _rig.Dispose();

    private void Key(string key)
    {
        _rig.Stage.Ui.KeyDown(key);
        _rig.Stage.Ui.KeyUp(key);
        _rig.FirstFrameOnly();
    }

    // The load takes a number of physics steps; the scene is in once the index changes.
    private void FramesUntilSceneChanges()
    {
        // Gives up after 400 frames, so a trip that never loads fails in the assertions that
        // follow and doesn't hang.
        for (var i = 0; i < 400 && _rig.Stage.ActiveSceneIndex == SceneIds.Home; i++) _rig.Frame();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GO_keeps_the_destination_and_loads_the_road_of_its_distance(bool byKeys)
    {
        // Both branches must end in the same state: key 5 picks the same place as the Quarry icon,
        // and Enter does what the GO button does.
        if (byKeys)
        {
            Key("M");
            Key("5");
            Key("Enter");
        }
        else
        {
            _rig.Click(Home.MapButton);
            _rig.Click(Home.Map.IconOf("Quarry").Entity.Get<UiButton>()!);
            _rig.Click(Home.Map.Board.PanelOf("Quarry")!.GetAllInChildren<UiButton>().Single(b => b.Entity.Name == "GO button"));
        }

        FramesUntilSceneChanges();

        Assert.Equal("Quarry", GetNameMaps.getName);
        Assert.Equal(SceneIds.Road3Km, _rig.Stage.ActiveSceneIndex);
        // The destination is held only in GetNameMaps.getName at this point; the saved place still
        // reads Home while the car is on the road.
        Assert.Equal("Home", _rig.Prefs.GetString(SavedKeys.Go, "Home"));
    }

    [Fact]
    public void The_panel_of_home_offers_no_trip()
    {
        Key("M");
        Key("1");

        Assert.False(DistanceKM.PanelGo!.ActiveSelf);
        // Hiding the panel is not enough, as its shortcut must be dead too; a binding for Enter
        // may stay listed as long as it is not usable.
        Assert.DoesNotContain(_rig.Stage.Ui.Bindings, b => b.Keys.Contains("Enter") && b.IsUsable);
    }
}
