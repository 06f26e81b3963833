using CargoRoad.Engine.UI;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.World;
using CargoRoad.Players;

namespace CargoRoad.Game.Tests.Bests;

/// <summary>Where the player sees a best: on the Go panel of the road GO drives, and on the map the finish opens.</summary>
public class BestOnScreenTests
{
    private static readonly Game.Content.GameContent Shipped = Game.Content.ContentLoader.Load(ContentFiles.ShippedContent.Dir);

    // Set on the road as shipped: a best of a changed road is cleared at start.
    private static void SetBest(Engine.Storage.IPreferenceStore prefs, RunKey run, float seconds)
    {
        prefs.SetFloat(SavedKeys.ForRun(SavedKeys.BestTime, run), seconds);
        prefs.SetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, run), RoadPrint.Of(Shipped.Roads.Single(r => r.Name == run.Road)));
    }

    [Fact]
    public void The_Go_panel_shows_the_best_of_the_road_GO_drives_with_the_car_chosen()
    {
        using var rig = new GameRig(prefs =>
        {
            // The Mill is 2 KM from home; the other road and the other car must not show.
            SetBest(prefs, new RunKey("Road2", 1, false), 66.1f);
            SetBest(prefs, new RunKey("Road2", 1, true), 71f);
            SetBest(prefs, new RunKey("Road2", 2, true), 50f);
            SetBest(prefs, new RunKey("Road3", 1, false), 20f);
        });
        rig.Load(SceneIds.Home);
        rig.Spawn<Loading>("Loading", l => Loading.instance = l);
        rig.FirstFrameOnly();
        var map = rig.Parts<HomeSceneParts>().Map;
        rig.Click(rig.Parts<HomeSceneParts>().MapButton);
        rig.Click(map.IconOf("Mill").Entity.Get<UiButton>()!);
        rig.Frame();
        var best = map.Board.PanelOf("Mill")!.GetAllInChildren<UiText>(includeInactive: true).Single(t => t.Entity.Name == "Go best");
        Assert.Equal("BEST 1:06.1", best.Text);

        rig.Prefs.SetInt(SavedKeys.IndexCarAktiv, 2);
        rig.Frame();
        Assert.Equal("BEST 0:50.0 with cargo", best.Text);

        rig.Prefs.SetInt(SavedKeys.IndexCarAktiv, 3);
        rig.Frame();
        Assert.Equal("No best yet", best.Text);
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_map_the_finish_opens_shows_the_time_and_keeps_the_layout_rules(float width)
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        var outcome = TimedRun.Drive(rig.Stage, rig.Road.Run, 0, 300)!.Value;
        rig.Frame();

        var plate = rig.Stage.FindByName("Arrival time")!;
        Assert.True(plate.ActiveInHierarchy);
        Assert.Equal(RunTimeText.Clock(outcome.Seconds) + " — new best", plate.GetInChildren<UiText>()!.Text);
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
    }
}
