/*
 * Drives a truck to the finish of the first road and checks which map page opens and where the
 * garage button leads. ArriveAt does the shared part: it names the destination, holds the gas to
 * the finish and runs one more frame. The tests then work the map board directly or send clicks
 * and keys through the stage's UI. The home scene test needs no drive and swaps the road scene for
 * the garage one.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>
/// At the finish the map opens on the page of the place arrived at, while the camera keeps the braking truck in
/// view; the home place's page leads into the garage.
/// </summary>
public sealed class ArrivalPageTests : IDisposable
{
    private readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);

    /// <summary>
    /// Runs the scene's first-frame hooks without a physics step, so every test begins with a
    /// started scene and a truck that has not moved.
    /// </summary>
    public ArrivalPageTests() => _rig.FirstFrameOnly();

    public void Dispose() => _rig.Dispose();

    private MapBoard Board => _rig.Road.MapPanel.Board;

    private void ArriveAt(string place)
    {
        // The destination must be set before the drive, because crossing the line opens the page
        // of that name.
        GetNameMaps.getName = place;
        Assert.True(_rig.HoldGasToFinish(80).Finished);
        _rig.Frame();
    }

    /// <summary>
    /// Single throws when the page has no such button or more than one, which fails the test as
    /// well.
    /// </summary>
    private static UiButton Garage(Entity page) => page.GetAllInChildren<UiButton>().Single(b => b.Entity.Name == "Garage button");

    [Theory]
    [InlineData("Farm")]
    [InlineData("Mill1")] // a fuel station
    [InlineData("Harbor")]
    [InlineData("Home")]
    public void The_finish_opens_the_map_on_the_arrived_places_page(string place)
    {
        ArriveAt(place);

        Assert.True(Board.IsOpen);
        Assert.Equal(place, Board.OpenPlace?.Name);
        Assert.True(Board.PanelOf(place)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_camera_keeps_the_truck_in_view_while_it_brakes_after_the_line()
    {
        ArriveAt("Farm");
        var camera = _rig.Road.Camera;
        var crossedAt = _rig.Car.Position.X;
        var halfView = camera.cam!.OrthographicSize;

        for (var i = 0; i < 400; i++)
        {
            _rig.Frame();
            var gap = MathF.Abs(camera.Entity.Position.X - _rig.Car.Position.X);
            Assert.True(gap < halfView, $"frame {i}: the camera is {gap:F1} from the truck");
        }
        // Guards the loop above: a truck that stopped dead at the line would stay in view without
        // testing the camera.
        Assert.True(_rig.Car.Position.X > crossedAt + 3, "the truck ran on after the line");
        Assert.True(Finish.finishCar);
    }

    [Fact]
    public void The_map_opened_again_later_stays_on_the_land()
    {
        ArriveAt("Farm");
        Board.BackToMap();
        Board.Close();
        _rig.Frame();

        Board.Open();
        _rig.Frame();

        // The test never clears the destination name, so this shows that arrival opens the page
        // once and not on each opening of the map.
        Assert.Null(Board.OpenPlace);
    }

    [Fact]
    public void The_home_page_leads_into_the_garage_through_the_loading_screen()
    {
        ArriveAt("Home");
        var garage = Garage(Board.PanelOf("Home")!);

        _rig.Click(garage);

        // Checked before time runs on, because the loading screen belongs to the road scene that
        // is about to be replaced.
        Assert.True(_rig.Road.Loading.Screen.ActiveSelf, "through the loading screen");
        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Home, 10));
        Assert.Equal(SavedKeys.StartPlace, _rig.Prefs.GetString(SavedKeys.Go, ""));
    }

    [Fact]
    public void The_home_page_of_a_depot_far_from_home_goes_home_by_its_key()
    {
        ArriveAt("Farm");
        Board.ShowPlace(_rig.Content.Home);
        _rig.Frame();

        // Down and up both come before the next frame, so the key must count even when it is
        // released within one frame.
        _rig.Stage.Ui.KeyDown("E");
        _rig.Stage.Ui.KeyUp("E");
        _rig.FirstFrameOnly();

        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Home, 10));
    }

    [Fact]
    public void In_the_home_scene_the_home_pages_garage_button_closes_the_map_over_the_garage()
    {
        _rig.Load(SceneIds.Home);
        // Load swaps the scene within a zero-length frame; the new objects get their own first
        // frame only here.
        _rig.FirstFrameOnly();
        var map = _rig.Parts<HomeSceneParts>().Map.Board;
        map.Open();
        map.ShowPlace(_rig.Content.Home);
        _rig.Frame();

        _rig.Click(Garage(map.PanelOf("Home")!));

        Assert.False(map.IsOpen);
        Assert.Equal(SceneIds.Home, _rig.Stage.ActiveSceneIndex);
        // The scene index would also be Home after a reload, so this rules out that the button
        // started one.
        Assert.False(Loading.onLoading);
    }
}
