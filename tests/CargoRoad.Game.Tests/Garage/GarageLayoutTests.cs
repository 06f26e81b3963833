/*
 * Opens each garage panel at each width in LayoutCheck.Widths and expects the layout check to
 * report no problems.
 */
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.Garage;

public class GarageLayoutTests
{
    public static TheoryData<float, string> Screens()
    {
        var data = new TheoryData<float, string>();
        foreach (var width in LayoutCheck.Widths)
        {
            foreach (var screen in new[] { "owned", "for sale", "upgrade", "paint", "suspension", "overheat" }) data.Add(width, screen);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_garage_panel_keeps_the_layout_rules(float width, string screen)
    {
        // The repair flag has to be in the store before the visit loads the home scene, so it is
        // passed to the constructor.
        using var g = new GarageVisit(screen == "overheat"
            ? prefs => prefs.SetString(GarageVisit.Key(SavedKeys.RepairTimerRunning, 1), "True")
            : null);
        // "owned" and "overheat" have no case because the scene already opens in those states. Car
        // 5 is not bought in this store, so browsing to it brings up the purchase panel.
        switch (screen)
        {
            case "for sale": g.BrowseTo(5); break;
            case "upgrade": g.Rig.Click(g.Screen.UpgradeButton); break;
            case "paint": g.Rig.Click(g.Screen.PaintButton); break;
            case "suspension": g.Rig.Click(g.Screen.SuspensionButton); break;
        }

        Assert.Empty(LayoutCheck.Problems(g.Rig.Stage, width));
    }
}
