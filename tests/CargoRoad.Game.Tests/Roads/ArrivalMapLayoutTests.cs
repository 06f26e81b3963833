/*
 * Walks the arrival map at each tested width: the map itself, the page behind every icon, then the
 * question about going home. LayoutCheck must report no problems at each stop. A zero-length frame
 * follows each change so that the UI catches up without the road moving on.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.Roads;

public class ArrivalMapLayoutTests
{
    // Standing at a fuel station, so its page offers the sale as well as the fuel.
    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void A_road_with_its_map_open_keeps_the_layout_rules_on_every_page(float width)
    {
        using var rig = new GameRig(prefs => prefs.SetString(SavedKeys.Go, "Mill1"));
        rig.Load(SceneIds.Road2Km);
        rig.FirstFrameOnly();
        var road = rig.Road;

        road.MapPanel.Board.Open();
        rig.FirstFrameOnly();
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
        foreach (var icon in road.MapPanel.Icons)
        {
            rig.Click(icon.Entity.Get<UiButton>()!);
            Assert.True(road.MapPanel.Board.PanelOf(icon.namePoint)!.ActiveInHierarchy, icon.namePoint);
            Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
            // Back to the map before the next turn of the loop, because the next icon is clicked
            // there.
            road.MapPanel.Board.BackToMap();
            rig.FirstFrameOnly();
        }
        road.MapPanel.Board.AskHome();
        rig.FirstFrameOnly();
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
    }
}
