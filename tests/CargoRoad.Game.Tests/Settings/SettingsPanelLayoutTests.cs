/*
 * Holds the open settings panel to the shared layout rules, at each width LayoutCheck.Widths gives
 * and with long texts put in by hand. Each test takes an open window from OpenPanel, changes what
 * it shows, and then expects LayoutCheck.Problems to find nothing.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Game.Scenes.Settings;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Ui;

namespace CargoRoad.Game.Tests.Settings;

public sealed class SettingsPanelLayoutTests
{
    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void The_open_panel_keeps_the_layout_rules(float width)
    {
        var (stage, window) = OpenPanel();

        // An empty list of problems says little about a hidden panel, so its visibility is checked
        // first.
        Assert.True(window.Panel!.ActiveInHierarchy);
        Assert.Empty(LayoutCheck.Problems(stage, width));
    }

    [Fact]
    public void The_longest_key_lines_and_messages_fit()
    {
        var (stage, window) = OpenPanel();
        window.Controls!.Lines[0].Keys.Text = "PageDown, LeftShift / RightShoulder, A";
        window.Controls.Message!.Text = "The button RightShoulder is already Crane arm up's";

        Assert.Empty(LayoutCheck.Problems(stage, 960));
    }

    [Theory]
    [MemberData(nameof(LayoutCheck.Widths), MemberType = typeof(LayoutCheck))]
    public void Both_questions_and_the_no_browser_line_fit(float width)
    {
        var (stage, window) = OpenPanel();
        // Both questions are up together and their callbacks do nothing: the case is about room,
        // not answers.
        window.QuitConfirmation!.Ask(SettingsPanel.QuitQuestion, () => { });
        window.Controls!.Reset!.Ask(ControlsList.ResetQuestion, () => { });
        window.Message!.Text = RateUS.NoBrowserText(RateUS.DetailsAddress(RateUS.DefaultStoreHost, AppInfo.DefaultPackageId));

        Assert.Empty(LayoutCheck.Problems(stage, width));
    }

    private static (Stage Stage, SettingsWindow Window) OpenPanel()
    {
        // The shared state is static, so what an earlier test left there is cleared before the
        // panel is built.
        SharedState.Reset();
        var (stage, root) = UiScreen.New();
        var window = SettingsPanel.Build(stage, new SettingsPanelSpec { GearParent = root, GearPlace = Scenes.Ui.Place.TopRight(new(-16, 12), SettingsPanel.GearSize) }).Window;
        // A frame of no length lets the new entities run their first-frame hooks before the window
        // opens.
        stage.RunFrame(0);
        window.Open();
        return (stage, window);
    }
}
