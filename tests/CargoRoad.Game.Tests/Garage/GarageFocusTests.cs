/*
 * Opens garage panels and checks which control holds the focus afterwards. The table of openings
 * pairs each panel with the button that opens it and the control that should be focused first, and
 * its keys become the cases of the keyboard test. That test presses Enter twice and compares the
 * wallet, while the other opens a panel by a click with nothing focused.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Garage;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Garage;

/// <summary>A panel opened with Enter takes the focus on a control a second Enter cannot spend coins with.</summary>
public sealed class GarageFocusTests
{
    /// <summary>
    /// Holds functions because the table is static, while the screen they look into exists only
    /// once a visit is built.
    /// </summary>
    private sealed record Opening(Func<GarageScreenParts, UiButton> Button, Func<GarageScreenParts, Entity> Panel, Func<GarageScreenParts, UiControl> First);

    private static readonly Dictionary<string, Opening> Openings = new()
    {
        ["paint"] = new(s => s.PaintButton, s => s.Paint.Root, s => s.Paint.Red),
        ["suspension"] = new(s => s.SuspensionButton, s => s.Suspension.Root, s => s.Suspension.Rear),
        ["trailer"] = new(s => s.TrailerButton, s => s.Trailer.Root, s => s.Trailer.Back),
    };

    public static TheoryData<string> Panels => new(Openings.Keys);

    /// <summary>
    /// Sends a full press and release, then runs two frames so the panel and the focus have settled
    /// before they are checked.
    /// </summary>
    private static void Enter(GarageVisit g)
    {
        g.Rig.Stage.Ui.KeyDown("Enter");
        g.Rig.Stage.Ui.KeyUp("Enter");
        g.Rig.Frames(2);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Enter_twice_on_a_panel_button_opens_the_panel_and_spends_nothing(string name)
    {
        var opening = Openings[name];
        using var g = new GarageVisit(prefs =>
        {
            prefs.SetFloat(SavedKeys.Coins, 5000);
            GarageVisit.Owning(1, 1)(prefs);
        });
        g.Rig.Frames(2);
        // Enter acts on the focused control, so the opening button gets the focus first.
        g.Rig.Stage.Ui.Focus(opening.Button(g.Screen));

        Enter(g);
        Assert.True(opening.Panel(g.Screen).ActiveSelf, "the panel did not open");
        Assert.Same(opening.First(g.Screen), g.Rig.Stage.Ui.Focused);
        // A colour not stored yet is one BUY would charge for.
        g.Screen.Paint.Green.Value = 40;
        Enter(g);

        Assert.Equal(5000, Score.coin);
    }

    [Fact]
    public void A_panel_opened_by_its_shortcut_with_no_focus_shown_shows_none()
    {
        using var g = new GarageVisit(GarageVisit.Owning(1, 1));
        g.Rig.Frames(2);

        g.Rig.Click(g.Screen.PaintButton);

        Assert.Null(g.Rig.Stage.Ui.Focused);
    }
}
