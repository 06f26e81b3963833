/*
 * Checks how a new hud treats state that was there before it: static switches and a saved
 * overheat. The callback passed to HudScene sets that state up, and the assertions read the hud
 * without any further input.
 */
using CargoRoad.Game.Driving;

namespace CargoRoad.Game.Tests.Hud;

public class CarriedOverStateTests
{
    [Fact]
    public void Pto_left_on_by_an_earlier_road_shows_its_on_icon()
    {
        using var scene = new HudScene(_ => ButtonManager.pto = true);
        Assert.True(scene.Hud.Controls.PtoOn!.ActiveSelf);
        Assert.False(scene.Hud.Controls.PtoOff!.ActiveSelf);
    }

    [Fact]
    public void Front_drive_left_on_by_an_earlier_road_is_flipped_off_by_the_next_hud()
    {
        using var scene = new HudScene(_ => ButtonManager.FrontDrive = true);
        // Starting the hud flips this flag and doesn't set it, so a leftover true ends as false.
        Assert.False(ButtonManager.FrontDrive);
        Assert.True(scene.Hud.Controls.Off4x4!.ActiveSelf);
        Assert.True(scene.Hud.Controls.fuel2xOff!.ActiveSelf);
    }

    [Fact]
    public void Overheat_saved_for_the_selected_car_opens_the_panel_on_the_first_frame()
    {
        using var scene = new HudScene(stage =>
        {
            stage.Prefs.SetInt("Select Car", 4);
            // The key ends in the number of the selected car, so car 4 reads Overheat4.
            stage.Prefs.SetInt("Overheat4", 1);
        });
        Assert.True(scene.Hud.OverheatPanel.ActiveSelf);
        Assert.Equal(1, scene.Hud.Dashboard.overheat);
    }
}
