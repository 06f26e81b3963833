/*
 * Runs the shared layout check over the home scene, its map and the going-home question, at each
 * canvas width that LayoutCheck.Widths supplies. Each state is reached by clicks or keys, and the
 * check must return an empty list before the next state is opened.
 */
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.Tests.World;

namespace CargoRoad.Game.Tests.Home;

public class HomeLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_garage_and_its_open_map_keep_the_layout_rules(float width)
    {
        using var rig = new GameRig(prefs => prefs.SetString(SavedKeys.Go, "Farm"));
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var home = rig.Parts<HomeSceneParts>();
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));

        rig.Click(home.MapButton);
        Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
        // Every place's panel: the one where the car stands has no Go panel, the others do.
        foreach (var icon in home.Map.Icons)
        {
            rig.Click(icon.Entity.Get<Engine.UI.UiButton>()!);
            Assert.True(home.Map.Board.PanelOf(icon.namePoint)!.ActiveInHierarchy, icon.namePoint);
            Assert.Empty(LayoutCheck.Problems(rig.Stage, width));
            // The page is left again so that the next icon is clicked from the map. Single fails
            // if more than one such back button is found at once.
            rig.Click(home.Map.PlaceArea.GetAllInChildren<Engine.UI.UiButton>().Single(b => b.Entity.Name == "BACK TO MAP button"));
        }
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_going_home_question_keeps_the_layout_rules(float width)
    {
        // The callback is empty because the question is only looked at here, not answered.
        using var screen = new MapScreen(new MapPanelOptions { GoHome = () => { } });
        screen.Key("3");
        // Checked before the question opens, so that a problem found after H comes from the
        // question itself.
        Assert.Empty(LayoutCheck.Problems(screen.Game.Stage, width));

        screen.Key("H");

        Assert.Empty(LayoutCheck.Problems(screen.Game.Stage, width));
    }
}
