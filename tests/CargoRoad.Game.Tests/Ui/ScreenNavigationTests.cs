/*
 * Opens real game screens in a GameRig and drives them through the stage's UI input alone. The
 * Screens table holds a recipe for each screen, and theories pass its name, so that test rows stay
 * plain strings. Opened builds the rig, runs the recipe and checks that the panel is showing; Key
 * then sends one press and runs the frames it needs. The caller owns the rig and disposes it, and
 * tests share no rig.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>
/// Each screen used with keys alone and with a pad alone: Tab walks the panel's controls and stays in it, Enter,
/// Space and pad A press the focused one, Esc and pad B close the panel, and the arrows never reach the car while
/// a panel holds the focus. Esc closes the topmost thing open, and only a bare screen opens the settings with it.
/// </summary>
public sealed class ScreenNavigationTests
{
    /// <summary>A screen as the player opens it: the scene, the open step, and the panel that should take the keys.</summary>
    private sealed record Screen(int Scene, Action<GameRig> Open, Func<GameRig, Entity> Panel, bool ClosesWithEscape = true);

    /// <summary>
    /// Open and Panel are functions of the rig because each test builds its own, so no entity can
    /// be kept here. A new entry joins the theories that take their rows from this table. The fuel
    /// offers are switched on directly instead of by a key, and are marked as not closing with Esc.
    /// </summary>
    private static readonly Dictionary<string, Screen> Screens = new()
    {
        ["garage settings"] = new(SceneIds.Home, rig => Key(rig, "Escape"), Settings),
        ["road settings"] = new(SceneIds.Road1Km, rig => Key(rig, "Escape"), Settings),
        ["garage map"] = new(SceneIds.Home, rig => Key(rig, "M"), rig => rig.Parts<HomeSceneParts>().Map.Root),
        ["road map"] = new(SceneIds.Road1Km, rig => rig.Road.MapPanel.Board.Open(), rig => rig.Road.MapPanel.Root),
        ["garage paint"] = new(SceneIds.Home, rig => rig.Click(rig.Parts<HomeSceneParts>().Garage.PaintButton), rig => rig.Parts<HomeSceneParts>().Garage.Paint.Root),
        ["road fuel offers"] = new(SceneIds.Road1Km, rig => rig.Road.Hud.Offers.Fuel.Root.SetActive(true), rig => rig.Road.Hud.Offers.Fuel.Root, ClosesWithEscape: false),
    };

    public static TheoryData<string> ScreenNames => new(Screens.Keys);

    /// <summary>
    /// Crosses each screen with each press key: six screens and three keys make 18 rows.
    /// </summary>
    public static TheoryData<string, string> ScreensAndPressKeys
    {
        get
        {
            var rows = new TheoryData<string, string>();
            foreach (var name in Screens.Keys)
            {
                foreach (var key in new[] { "Enter", "Space", "pad A" }) rows.Add(name, key);
            }
            return rows;
        }
    }

    private static Entity Settings(GameRig rig) => rig.Stage.FindFirst<SettingsWindow>()!.Panel!;

    /// <summary>
    /// A name starting with "pad " goes to the gamepad without that prefix, so "pad A" sends "A";
    /// anything else is a keyboard key. Down and up are both sent before the frames run, so a test
    /// that needs a key held must call KeyDown itself.
    /// </summary>
    private static void Key(GameRig rig, string key)
    {
        if (key.StartsWith("pad ", StringComparison.Ordinal))
        {
            rig.Stage.Ui.GamepadButtonDown(key[4..]);
            rig.Stage.Ui.GamepadButtonUp(key[4..]);
        }
        else
        {
            rig.Stage.Ui.KeyDown(key);
            rig.Stage.Ui.KeyUp(key);
        }
        rig.Frames(2);
    }

    private static GameRig Opened(Screen screen)
    {
        // The garage rig gets its saved values before the scene loads, so the scene starts with
        // them in place. A road rig comes from OnRoad with its scene already chosen.
        var rig = screen.Scene == SceneIds.Home ? new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
            prefs.SetInt(SavedKeys.SelectCar, 1);
        }) : GameRig.OnRoad(screen.Scene);
        if (screen.Scene == SceneIds.Home) rig.Load(SceneIds.Home);
        rig.Frames(4);
        screen.Open(rig);
        rig.Frames(2);
        // Fails here when the open step did nothing, so a later assertion isn't blamed for a panel
        // that was never shown.
        Assert.True(screen.Panel(rig).ActiveInHierarchy, "the screen did not open");
        return rig;
    }

    private static bool Inside(UiControl control, Entity panel)
    {
        for (var e = control.Entity; e != null; e = e.Parent)
        {
            if (e == panel) return true;
        }
        return false;
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Tab_reaches_every_control_of_the_panel_and_shift_tab_walks_back(string name)
    {
        var screen = Screens[name];
        using var rig = Opened(screen);
        var panel = screen.Panel(rig);
        var shown = panel.GetAllInChildren<UiControl>().Where(c => c.AcceptsInput && c.Focusable).ToHashSet();
        var order = rig.Stage.Ui.FocusOrder();
        Assert.NotEmpty(order);

        var visited = new List<UiControl>();
        // One Tab for each entry in the focus order should land on each control once, so a repeat
        // means the walk wrapped early or got stuck.
        for (var i = 0; i < order.Count; i++)
        {
            Key(rig, "Tab");
            visited.Add(rig.Stage.Ui.Focused!);
        }
        // Assert.Subset takes the larger set first: each shown control has to be among those
        // visited.
        Assert.Subset(visited.ToHashSet(), shown);
        Assert.Equal(order.Count, visited.Distinct().Count());

        rig.Stage.Ui.KeyDown("LeftShift");
        Key(rig, "Tab");
        rig.Stage.Ui.KeyUp("LeftShift");
        // Focus rests on the last control visited, so one step back is the last but one: index 1
        // of three. With a single control Math.Max gives 0, as the walk comes back to it.
        Assert.Equal(visited[Math.Max(visited.Count - 2, 0)], rig.Stage.Ui.Focused);
    }

    [Theory]
    [MemberData(nameof(ScreensAndPressKeys))]
    public void Enter_space_and_pad_a_press_the_focused_control(string name, string key)
    {
        var screen = Screens[name];
        using var rig = Opened(screen);
        Key(rig, "Tab");
        var focused = rig.Stage.Ui.Focused!;
        var clicks = 0;
        focused.Click += () => clicks++;

        Key(rig, key);

        // A slider takes focus but has nothing to press, so these keys must not raise a click on
        // it.
        if (focused is UiSlider) Assert.Equal(0, clicks);
        else Assert.Equal(1, clicks);
    }

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Esc_and_pad_b_close_the_panel(string name)
    {
        var screen = Screens[name];
        if (!screen.ClosesWithEscape) return;
        // Each key gets a fresh rig, because the first one has already closed the panel.
        foreach (var key in new[] { "Escape", "pad B" })
        {
            using var rig = Opened(screen);
            Key(rig, key);
            Assert.False(screen.Panel(rig).ActiveInHierarchy, $"{key} left {name} open");
            // The second check is for panels other than the settings: the Esc that closes a map
            // must not also open the settings.
            Assert.False(rig.Stage.FindFirst<SettingsWindow>()!.IsOpen && screen.Panel(rig) != Settings(rig), $"{key} opened the settings too");
        }
    }

    [Theory]
    [InlineData("Left", -1)]
    [InlineData("Right", 1)]
    [InlineData("pad DPadLeft", -1)]
    public void A_focused_settings_slider_moves_with_the_arrows(string key, int direction)
    {
        using var rig = Opened(Screens["road settings"]);
        var slider = Settings(rig).GetAllInChildren<UiSlider>().First();
        // Starting from the middle leaves room to move either way; at an end, one of the arrows
        // could change nothing.
        slider.Value = (slider.Min + slider.Max) / 2;
        rig.Stage.Ui.Focus(slider);
        var before = slider.Value;

        Key(rig, key);

        Assert.Equal(direction, Math.Sign(slider.Value - before));
        Assert.Equal(slider, rig.Stage.Ui.Focused);
    }

    [Theory]
    [InlineData("road map")]
    [InlineData("road settings")]
    [InlineData("road fuel offers")]
    public void The_arrows_do_not_reach_the_car_while_a_panel_holds_the_focus(string name)
    {
        using var rig = Opened(Screens[name]);
        var gas = rig.Road.Hud.Gas;

        // The key stays down while the pedal is read, which Key would not allow.
        // On_the_bare_road_the_arrows_drive is the counterpart: it shows that the same key does
        // press the pedal when no panel is open.
        rig.Stage.Ui.KeyDown("Right");
        rig.Frames(2);

        Assert.False(gas.IsPressed);
        rig.Stage.Ui.KeyUp("Right");
    }

    [Fact]
    public void On_the_bare_road_the_arrows_drive()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        rig.Frames(4);

        rig.Stage.Ui.KeyDown("Right");
        rig.Frames(2);

        Assert.True(rig.Road.Hud.Gas.IsPressed);
    }

    [Fact]
    public void Esc_closes_the_topmost_thing_open_and_only_the_bare_screen_opens_the_settings()
    {
        using var rig = Opened(Screens["road map"]);
        var window = rig.Stage.FindFirst<SettingsWindow>()!;
        var map = rig.Road.MapPanel.Root;
        // The settings open over the map, so the first Esc must take the settings, the second the
        // map, and the third, on a bare road, opens the settings again.
        window.Open();
        rig.Frames(2);

        Key(rig, "Escape");
        Assert.Equal((false, true), (window.IsOpen, map.ActiveInHierarchy));
        Key(rig, "Escape");
        Assert.Equal((false, false), (window.IsOpen, map.ActiveInHierarchy));
        Key(rig, "Escape");
        Assert.Equal((true, false), (window.IsOpen, map.ActiveInHierarchy));
    }
}
