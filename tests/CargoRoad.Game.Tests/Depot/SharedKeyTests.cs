/*
 * Presses E in the depot, once with the map open on the home page and once with it shut, and
 * checks which screen takes the key. The constructor loads the depot and runs two frames, so both
 * tests start with it on show; they then read the crane's button and the active scene index.
 */
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>A key two screens of the depot both use does one thing a press: the one on the screen on top.</summary>
public sealed class SharedKeyTests : IDisposable
{
    private readonly GameRig _rig = new();

    public SharedKeyTests()
    {
        _rig.Load(SceneIds.Depot);
        _rig.Frames(2);
    }

    public void Dispose() => _rig.Dispose();

    private DepotSceneParts Depot => _rig.Parts<DepotSceneParts>();

    [Fact]
    public void E_on_the_home_page_enters_the_garage_and_leaves_the_crane_still()
    {
        Depot.Map.Board.Open();
        Depot.Map.Board.ShowPlace(_rig.Content.Home);
        _rig.Frame();

        _rig.Stage.Ui.KeyDown("E");
        _rig.Frame();
        Assert.False(Depot.CraneControls.CarriageRight.IsPressed, "the crane moved under the map");
        _rig.Stage.Ui.KeyUp("E");

        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Home, 10));
    }

    [Fact]
    public void E_with_the_map_shut_moves_the_crane_and_stays_in_the_depot()
    {
        _rig.Stage.Ui.KeyDown("E");
        _rig.Frame();
        Assert.True(Depot.CraneControls.CarriageRight.IsPressed);
        // Released before the twenty frames, which give a change of scene time to show.
        _rig.Stage.Ui.KeyUp("E");
        _rig.Frames(20);

        Assert.Equal(SceneIds.Depot, _rig.Stage.ActiveSceneIndex);
    }
}
