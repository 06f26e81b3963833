/*
 * Checks the settings panel's two questions, for QUIT and RESET KEYS, and the messages it shows. A
 * click on either button only asks; the quit request or the key reset comes with its YES, and
 * asking one question hides the other. Quit and RATE US speak through PanelMessage, the controls
 * list through Message. Further tests reach the same buttons by keyboard alone, and shut and
 * reopen the panel to see that nothing is left over.
 */
using CargoRoad.Engine.Platform;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Tests.Settings;

/// <summary>QUIT and RESET KEYS ask first; RATE US says when no browser came up; the panel reopens with a clean slate.</summary>
public sealed class PanelConfirmationTests : RoadWithSettings
{
    /// <summary>
    /// Opens the panel before each test; pressing Escape twice later on shuts it and opens it
    /// again.
    /// </summary>
    public PanelConfirmationTests() => _screen.Key("Escape");

    private IReadOnlyList<string> GasKeys => KeyRebinding.KeysOf(_rig.Stage.Ui, ControlActions.Gas).Keys;

    [Fact]
    public void QUIT_asks_first_and_YES_asks_the_host_to_close()
    {
        _rig.Click(_screen.Quit);

        Assert.False(_rig.Stage.QuitRequested);
        Assert.Equal(SettingsPanel.QuitQuestion, _screen.PanelMessage);
        Assert.True(_screen.QuitYes.Entity.ActiveInHierarchy);

        _rig.Click(_screen.QuitYes);

        Assert.True(_rig.Stage.QuitRequested);
    }

    [Fact]
    public void NO_to_quitting_hides_the_question_and_keeps_playing()
    {
        _rig.Click(_screen.Quit);
        _rig.Click(_screen.QuitNo);

        Assert.False(_rig.Stage.QuitRequested);
        Assert.False(_screen.QuitYes.Entity.ActiveInHierarchy);
        Assert.Equal(Confirmation.NothingChangedText, _screen.PanelMessage);
    }

    [Fact]
    public void RESET_KEYS_changes_nothing_until_YES_and_NO_keeps_the_players_keys()
    {
        // Gives Gas a key that a reset would remove, so its presence tells whether the reset has
        // run.
        _screen.Rebind(ControlActions.Gas, "G");

        _rig.Click(_screen.ResetKeys);

        Assert.Equal(ControlsList.ResetQuestion, _screen.Message);
        Assert.Contains("G", GasKeys);

        _rig.Click(_screen.ResetNo);

        Assert.Contains("G", GasKeys);
        Assert.Equal(ControlsList.CancelledText, _screen.Message);
        Assert.False(_screen.ResetYes.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void Asking_one_question_drops_the_other()
    {
        _rig.Click(_screen.Quit);
        _rig.Click(_screen.ResetKeys);

        Assert.False(_screen.QuitYes.Entity.ActiveInHierarchy);
        Assert.True(_screen.ResetYes.Entity.ActiveInHierarchy);

        // The same rule in the other direction: QUIT now replaces the open reset question.
        _rig.Click(_screen.Quit);

        Assert.False(_screen.ResetYes.Entity.ActiveInHierarchy);
        Assert.Equal(ControlsList.ResetQuestion, _screen.Message);
    }

    [Fact]
    public void Keys_alone_reach_QUIT_land_on_NO_and_quit_only_on_YES()
    {
        var ui = _rig.Stage.Ui;
        ui.Focus(_screen.Quit);

        // Enter on QUIT moves the focus to NO, so a player who presses Enter twice by mistake
        // stays in the game.
        _screen.Key("Enter");
        Assert.Same(_screen.QuitNo, ui.Focused);
        _screen.Key("Enter");
        Assert.False(_rig.Stage.QuitRequested);

        _rig.Click(_screen.Quit);
        // The focus is put back on QUIT to show that YES is one Tab further on. Reaching it takes
        // a step of its own, never just a repeated Enter.
        ui.Focus(_screen.Quit);
        _screen.Key("Tab");
        Assert.Same(_screen.QuitYes, ui.Focused);
        _screen.Key("Enter");
        Assert.True(_rig.Stage.QuitRequested);
    }

    /// <summary>
    /// The number depends on the panel's focus order: a control added or removed ahead of QUIT
    /// changes it, and the walk listed below with it.
    /// </summary>
    [Fact]
    public void Fourteen_Tabs_from_a_fresh_panel_reach_QUIT()
    {
        // A player without a mouse walks there: CLOSE, the switches and volumes, the two effect switches, full
        // screen, the window size, RESTART, HOME, RATE US, the UI scale, then QUIT.
        for (var i = 0; i < 14; i++) _screen.Key("Tab");

        Assert.Same(_screen.Quit, _rig.Stage.Ui.Focused);
    }

    [Fact]
    public void The_shown_YES_and_NO_buttons_are_in_the_focus_order_and_hidden_ones_are_not()
    {
        var order = _rig.Stage.Ui.FocusOrder();
        Assert.DoesNotContain(_screen.QuitYes, order);
        Assert.DoesNotContain(_screen.ResetNo, order);

        _rig.Click(_screen.Quit);
        order = _rig.Stage.Ui.FocusOrder();
        // YES must come right after QUIT. A YES missing from the order would give -1, which can
        // never equal the left side, so this also proves it is there.
        Assert.Equal(order.ToList().IndexOf(_screen.Quit) + 1, order.ToList().IndexOf(_screen.QuitYes));
        Assert.Contains(_screen.QuitNo, order);

        _rig.Click(_screen.ResetKeys);
        Assert.Contains(_screen.ResetYes, _rig.Stage.Ui.FocusOrder());
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "No browser could be opened: https://store.cargoroad.app/store/apps/details?id=" + AppInfo.DefaultPackageId)]
    public void RATE_US_tells_the_player_when_no_browser_could_be_opened(bool noBrowser, string said)
    {
        var opener = (RecordingUrlOpener)_rig.Stage.Services.UrlOpener;
        // The rig's opener only records addresses, and this flag decides whether it reports that a
        // browser came up.
        opener.NoBrowser = noBrowser;

        _rig.Click(_screen.RateUs);

        // The address is handed over exactly once in both cases; only the message differs.
        Assert.Single(opener.Opened);
        Assert.Equal(said, _screen.PanelMessage);
    }

    [Fact]
    public void Messages_and_questions_are_gone_when_the_panel_reopens()
    {
        ((RecordingUrlOpener)_rig.Stage.Services.UrlOpener).NoBrowser = true;
        _rig.Click(_screen.RateUs);
        _rig.Click(_screen.Quit);
        _rig.Click(_screen.ResetKeys);
        Assert.NotEqual("", _screen.PanelMessage);

        // The first Escape shuts the panel and the second opens it again.
        _screen.Key("Escape");
        _screen.Key("Escape");

        Assert.True(_screen.Window.IsOpen);
        Assert.Equal("", _screen.PanelMessage);
        Assert.Equal(ControlsList.ReadyText, _screen.Message);
        Assert.False(_screen.QuitYes.Entity.ActiveInHierarchy);
        Assert.False(_screen.ResetYes.Entity.ActiveInHierarchy);
        // The question asked before the panel was shut must not count as half an answer: QUIT
        // starts by asking again.
        _rig.Click(_screen.Quit);
        Assert.False(_rig.Stage.QuitRequested);
    }

    [Fact]
    public void A_refused_key_message_is_gone_when_the_panel_reopens()
    {
        // F1 belongs to the help, so the press is refused and leaves a message that has to go when
        // the panel shuts.
        _screen.Rebind(ControlActions.Gas, "F1");
        Assert.Contains("the help", _screen.Message, StringComparison.Ordinal);

        _screen.Key("Escape");
        _screen.Key("Escape");

        Assert.Equal(ControlsList.ReadyText, _screen.Message);
    }
}
