/*
 * Checks the plate that reports the load on arrival, with a loaded truck, an empty one and the
 * caption text alone. The loaded run starts in the home scene, and LoadedRoad.Play takes the
 * session from there to the finish; the empty run starts on the road itself. Each rig is disposed
 * at the end of its test, which resets the shared state.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Garage;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;
using CargoRoad.Players;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>The map a finish opens says what arrived of the load, lost items included; an empty truck gets no plate.</summary>
public sealed class ArrivedLoadTests
{
    private static Entity Plate(GameRig rig) => rig.Road.ArrivedLoad!.Plate!;

    [Fact]
    public void A_loaded_truck_arriving_shows_how_much_of_its_load_is_on_board()
    {
        using var rig = new GameRig(prefs =>
        {
            GarageVisit.Owning(4, 4)(prefs);
            // Written after Owning's values and before the game boots, so car 4 is the selected
            // one from the start.
            prefs.SetInt(SavedKeys.SelectCar, 4);
        });
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        var run = LoadedRoad.Play(rig.Session, "Farm", units: 6, km: 1, new NoviceDriver(), maxDriveSeconds: 400);
        rig.Frame();

        Assert.Equal("", run.Stopped);
        Assert.True(Plate(rig).ActiveInHierarchy, "the plate shows on arrival with a load");
        var counter = rig.Road.Hud.Cargo!;
        // Built from the run's own counts, so items lost on the way are allowed: 4 kept of 6
        // expects "Arrived with 4 of 6 on board".
        Assert.Equal(ArrivedLoad.Caption(run.Kept, counter.Loaded), rig.Road.ArrivedLoad!.Text!.Text);
    }

    [Fact]
    public void An_empty_truck_arriving_shows_no_load_plate()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km, car: 2);
        rig.FirstFrameOnly();
        GetNameMaps.getName = "Farm";

        Assert.True(rig.HoldGasToFinish(80).Finished);
        rig.Frame();

        // With the map known to be open, a hidden plate cannot be put down to a closed map.
        Assert.True(rig.Road.MapPanel.Board.IsOpen);
        Assert.False(Plate(rig).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(6, 6, "Arrived with 6 of 6 on board")]
    [InlineData(0, 6, "Arrived with 0 of 6 on board")]
    public void The_caption_counts_what_is_on_board_of_the_most_loaded(int onBoard, int loaded, string caption) =>
        Assert.Equal(caption, ArrivedLoad.Caption(onBoard, loaded));
}
