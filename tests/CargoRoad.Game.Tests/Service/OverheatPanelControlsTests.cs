/*
 * Overheats the engine on the first road by holding nitro, then tries the ways on from there. One
 * test uses the panel's repairs and the settings buttons, the other drives to the finish and goes
 * home through the map. Both judge the outcome mainly by the scene that is active once a change
 * has had time to finish.
 */
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Settings;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Service;

/// <summary>With the overheat panel up on a road, each way on that the screen offers does what it says.</summary>
public sealed class OverheatPanelControlsTests
{
    private const float Coins = 2500;

    /// <summary>A trip to the destination on the first road, nitro held until the engine overheats.</summary>
    private static GameRig Overheated(string destination)
    {
        var rig = new GameRig(prefs =>
        {
            // Both car keys name car 2, so the overheat and its repair run under a car other than
            // the first.
            prefs.SetInt(SavedKeys.IndexCarAktiv, 2);
            prefs.SetInt(SavedKeys.SelectCar, 2);
            prefs.SetFloat(SavedKeys.Coins, Coins);
        });
        rig.Load(SceneIds.Road1Km);
        rig.FirstFrameOnly();
        // The destination is static state, set here only after the road has loaded and had its
        // first frame.
        GetNameMaps.getName = destination;
        rig.Hold(rig.Road.Hud.Nitro, 12);
        Assert.True(rig.Road.Hud.OverheatPanel.ActiveInHierarchy, "twelve seconds of nitro overheat the engine");
        return rig;
    }

    [Theory]
    [InlineData("repair now", SceneIds.Road1Km)]
    [InlineData("free repair", SceneIds.Home)]
    [InlineData("settings home", SceneIds.Home)]
    [InlineData("settings restart", SceneIds.Road1Km)]
    public void Each_control_on_the_road_acts(string control, int scene)
    {
        using var rig = Overheated("Mill");
        var offers = rig.Road.Hud.Offers.Overheat.Offers;
        var settings = new SettingsScreen(rig);

        // The settings buttons are clicked a frame after the gear, once the screen it opens has
        // had a frame to appear.
        switch (control)
        {
            case "repair now": rig.Click(offers[0]); break;
            case "free repair": rig.Click(offers[1]); break;
            case "settings home": rig.Click(settings.Gear); rig.Frame(); rig.Click(settings.Home); break;
            default: rig.Click(settings.Gear); rig.Frame(); rig.Click(settings.Restart); break;
        }
        rig.Seconds(3);

        Assert.Equal(scene, rig.Stage.ActiveSceneIndex);
        if (control == "repair now")
        {
            // Only the paid repair is checked for its price: the coins drop by RepairPrice and the
            // panel closes while the road stays loaded.
            Assert.Equal(Coins - PanelEngineOverheat.RepairPrice, Score.coin);
            Assert.False(rig.Road.Hud.OverheatPanel.ActiveSelf);
        }
    }

    [Theory]
    // The home place as destination: arrived there, the garage is still a scene away.
    [InlineData("Home")]
    [InlineData("Mill")]
    public void After_arriving_overheated_the_maps_go_home_question_answered_yes_loads_home(string destination)
    {
        using var rig = Overheated(destination);
        // The truck must still reach the finish with the overheat unrepaired, since the map's home
        // question is asked after arrival.
        Assert.True(rig.HoldGasToFinish(80).Finished);
        rig.Seconds(1);
        var map = rig.Road.MapPanel;
        Assert.True(map.Board.IsOpen);

        rig.Click(map.Home!);
        rig.Frame();
        Assert.True(map.HomeQuestion!.ActiveInHierarchy);
        rig.Click(map.Yes!);
        rig.Seconds(3);

        Assert.Equal(SceneIds.Home, rig.Stage.ActiveSceneIndex);
        // Going home also resets the stored destination to the start place, whichever destination
        // the trip had.
        Assert.Equal(SavedKeys.StartPlace, rig.Prefs.GetString(SavedKeys.Go, "none"));
    }
}
