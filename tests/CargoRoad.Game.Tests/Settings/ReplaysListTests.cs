/*
 * Checks the replay list inside the settings: which files it shows, how one is picked by mouse or
 * keyboard, and how the list and the settings shut one after the other. Shelf plays the host,
 * handing out a fixed list of names and noting those the game asks to watch. OpenSettings has to
 * come first in each test, because it fills the shelf, the rig and the screen that the other
 * helpers read.
 */
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Settings;

public sealed class ReplaysListTests : IDisposable
{
    /// <summary>The host's replay files, as a list of names; the names asked to be watched are kept.</summary>
    private sealed class Shelf(IReadOnlyList<string> names) : IReplayShelf
    {
        public List<string> Watched { get; } = [];

        public IReadOnlyList<string> List() => names;

        public void Watch(string name) => Watched.Add(name);
    }

    /// <summary>
    /// The place in the array stands for age, newest first: the tests expect rows from its front,
    /// whatever the digits in the names suggest.
    /// </summary>
    private static readonly string[] Nine = [.. Enumerable.Range(1, 9).Select(i => $"replay-2026010{i}.crr")];

    private GameRig? _rig;
    private Shelf _shelf = new([]);
    private SettingsScreen _screen = null!;

    /// <summary>
    /// The rig is null until OpenSettings has built it, so a test that fails earlier can still be
    /// cleaned up.
    /// </summary>
    public void Dispose() => _rig?.Dispose();

    /// <summary>The 1 KM road with these replays kept, its settings open.</summary>
    private void OpenSettings(params string[] names)
    {
        // The shelf is made before the rig, which takes it in its constructor.
        _shelf = new Shelf(names);
        _rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetInt(SavedKeys.SelectCar, 1);
        }, replays: _shelf);
        _rig.Load(SceneIds.Road1Km);
        _screen = new SettingsScreen(_rig);
        _rig.FirstFrameOnly();
        _screen.Key("Escape");
        Assert.True(_screen.Window.IsOpen);
    }

    private ReplaysWindow List => _screen.Window.Replays!;

    /// <summary>
    /// Hidden buttons are searched too, so it is found whether or not the panel is showing.
    /// </summary>
    private UiButton ReplaysButton => _screen.Window.Entity.GetAllInChildren<UiButton>(includeInactive: true).Single(b => b.Entity.Name == "REPLAYS button");

    /// <summary>
    /// Rows can hold hidden buttons as well, so only those active on screen count as listed files.
    /// </summary>
    private IEnumerable<UiButton> ShownRows => List.Rows.Where(r => r.Entity.ActiveInHierarchy);

    [Theory]
    // Each row: how many files the folder holds; the list shows the newest six.
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_list_shows_the_newest_files_one_button_each(int files)
    {
        OpenSettings(Nine[..files]);

        _rig!.Click(ReplaysButton);

        Assert.True(List.IsOpen);
        // With nine files the list stops at its six rows; with two it shows both, and with none
        // only the message is left.
        var shown = Nine.Take(Math.Min(files, Game.Scenes.Settings.ReplaysList.Rows)).ToArray();
        Assert.Equal(shown, ShownRows.Select(r => r.Entity.GetInChildren<UiText>()!.Text).ToArray());
        Assert.Equal(files == 0 ? ReplaysWindow.NoneText : ReplaysWindow.SomeText, List.Message!.Text);
    }

    [Fact]
    public void A_press_on_a_file_asks_the_host_to_show_it()
    {
        OpenSettings(Nine[..3]);
        _rig!.Click(ReplaysButton);

        _rig.Click(List.Rows[1]);

        Assert.Equal([Nine[1]], _shelf.Watched);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    public void Esc_or_pad_B_shuts_the_list_first_then_the_settings(string device)
    {
        OpenSettings(Nine[..2]);
        _rig!.Click(ReplaysButton);
        void Back()
        {
            if (device == "key") _screen.Key("Escape");
            else _screen.Pad("B");
        }

        // The first step back must stop at the list. If it went through to the settings, both
        // would shut at once.
        Back();
        Assert.Equal((false, true), (List.IsOpen, _screen.Window.IsOpen));

        Back();
        Assert.False(_screen.Window.IsOpen);
    }

    [Fact]
    public void A_keyboard_player_lands_on_the_newest_file_and_watches_it_with_Enter()
    {
        OpenSettings(Nine[..2]);
        // One Shift+Tab from a fresh panel: the list's button comes last.
        _rig!.Stage.Ui.KeyDown("LeftShift");
        _screen.Key("Tab");
        _rig.Stage.Ui.KeyUp("LeftShift");
        Assert.Same(ReplaysButton, _rig.Stage.Ui.Focused);

        _screen.Key("Enter");
        Assert.True(List.IsOpen);
        Assert.Same(List.Rows[0], _rig.Stage.Ui.Focused);
        // The Enter that opened the list also moved the focus to its first row, and must not press
        // that row too.
        Assert.Empty(_shelf.Watched);
        _screen.Key("Enter");

        Assert.Equal([Nine[0]], _shelf.Watched);
    }

    [Fact]
    public void Settings_closed_with_the_list_open_open_again_without_it()
    {
        OpenSettings(Nine[..2]);
        _rig!.Click(ReplaysButton);

        // Shuts the settings directly, because Escape would shut only the list and never reach
        // this case.
        _screen.Window.Close();
        _screen.Key("Escape");

        Assert.True(_screen.Window.IsOpen);
        Assert.False(List.IsOpen);
        // The settings panel itself must hold the modal place again, not the list that was open
        // when it shut.
        Assert.Same(_screen.Window.Panel, _rig.Stage.Ui.Modal);
    }
}
