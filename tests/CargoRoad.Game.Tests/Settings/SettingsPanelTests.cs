/*
 * Works the settings panel as a player does and checks what its controls show, what changes in the
 * running game and what reaches the store. RoadWithSettings gives each test its own rig on the 1
 * km road with the first frame run; tests about other scenes load them on that rig, and the one
 * about stored values builds its own. The panel has to be opened before its controls are clicked.
 * The second class does the same for the UI scale, where the window's size decides which steps are
 * allowed.
 */
using System.Numerics;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.UI;
using CargoRoad.Engine.Platform;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Settings;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Settings;

public sealed class SettingsPanelTests : RoadWithSettings
{
    /// <summary>
    /// Looked up again on each read, so after a scene load it gives the new scene's source.
    /// </summary>
    private AudioSource SceneMusic => _rig.Stage.FindWithTag(Tags.Music)!.Get<AudioSource>()!;

    [Fact]
    public void On_an_empty_store_both_switches_are_on_and_both_volumes_full()
    {
        // The panel is still shut here; the controls can be read because SettingsScreen also finds
        // inactive ones.
        Assert.Equal((true, true), (_screen.Music.IsOn, _screen.Effects.IsOn));
        Assert.Equal((1f, 1f), (_screen.MusicVolume.Value, _screen.EffectsVolume.Value));
    }

    [Fact]
    public void The_panel_shows_the_stored_settings_when_the_scene_starts()
    {
        // The values go in before Home loads, so the panel meets them when the scene starts. The
        // inherited rig will not do, as it has already run its first frame on an empty store.
        using var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.MusicSettings, 0);
            // A stored 2 must show the switch as off, so a test for "not zero" would read it
            // wrongly.
            prefs.SetInt(SavedKeys.SfxSettings, 2);
            prefs.SetFloat(SavedKeys.VolumeMusic, 0.25f);
            prefs.SetFloat(SavedKeys.VolumeSfx, 0.5f);
        });
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var screen = new SettingsScreen(rig);

        Assert.Equal((false, false), (screen.Music.IsOn, screen.Effects.IsOn));
        Assert.Equal((0.25f, 0.5f), (screen.MusicVolume.Value, screen.EffectsVolume.Value));
    }

    [Theory]
    [InlineData(SavedKeys.MusicSettings)]
    [InlineData(SavedKeys.SfxSettings)]
    public void A_switch_turned_off_applies_at_once_and_stores_0(string key)
    {
        // The key picks both the switch to click and the effect to look for: music is muted at the
        // scene's source, effects are turned off by the static AudioManager.sfx.
        var music = key == SavedKeys.MusicSettings;
        _screen.Key("Escape");

        _rig.Click(music ? _screen.Music : _screen.Effects);

        Assert.True(music ? SceneMusic.Mute : !AudioManager.sfx);
        // The default is 1, so a value that was never written fails the check.
        Assert.Equal(0, _rig.Prefs.GetInt(key, 1));
    }

    [Fact]
    public void With_music_off_the_next_scene_starts_its_music_muted()
    {
        _screen.Key("Escape");
        _rig.Click(_screen.Music);

        // The store carries the choice over the load: SceneMusic now finds the second road's
        // source, which has to be muted after that scene's first frame.
        _rig.Load(SceneIds.Road2Km);
        _rig.FirstFrameOnly();

        Assert.True(SceneMusic.Mute);
        Assert.False(new SettingsScreen(_rig).Music.IsOn);
    }

    [Fact]
    public void The_volumes_apply_at_once_and_are_stored()
    {
        // The two sliders get different values, 0.3 and 0.6, so a mix-up between music and effects
        // would show.
        _screen.Key("Escape");
        _rig.Stage.Ui.SetSliderFromInput(_screen.EffectsVolume, 0.3f);
        _rig.Stage.Ui.SetSliderFromInput(_screen.MusicVolume, 0.6f);
        _rig.FirstFrameOnly();

        Assert.Equal(0.3f, AudioManager.scr!.Volume);
        Assert.Equal(0.3f, _rig.Prefs.GetFloat(SavedKeys.VolumeSfx, 1));
        Assert.Equal(0.6f, SceneMusic.Volume);
        Assert.Equal(0.6f, _rig.Prefs.GetFloat(SavedKeys.VolumeMusic, 1));
    }

    [Fact]
    public void Home_stores_home_as_the_place_and_goes_home_through_the_loading_screen()
    {
        // Another place is stored first, so the check below proves that the button overwrites it.
        _rig.Prefs.SetString(SavedKeys.Go, "Pelabuhan");
        _screen.Key("Escape");
        _rig.Click(_screen.Home);

        Assert.Equal(SavedKeys.StartPlace, _rig.Prefs.GetString(SavedKeys.Go, ""));
        Assert.False(_screen.Window.IsOpen);
        // Ten frames later the road is still the active scene, now behind the loading screen; Home
        // follows within five seconds.
        _rig.Frames(10);
        Assert.Equal(SceneIds.Road1Km, _rig.Stage.ActiveSceneIndex);
        Assert.True(_rig.Road.Loading.Screen.ActiveSelf);

        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Home, maxSeconds: 5));
    }

    [Fact]
    public void Restart_reloads_the_same_scene_at_once_and_the_game_runs_again()
    {
        // The scene index is the same before and after a restart, so a new Road object is what
        // proves the reload.
        var before = _rig.Road;
        var startX = _rig.Car.Position.X;
        // Two seconds of gas take the car away from its start; otherwise being back there would
        // prove nothing.
        _rig.Hold(_rig.Road.Hud.Gas, 2);
        _screen.Key("Escape");
        _rig.Click(_screen.Restart);

        Assert.Equal(SceneIds.Road1Km, _rig.Stage.ActiveSceneIndex);
        Assert.NotSame(before, _rig.Road);
        Assert.False(_rig.Road.Loading.Screen.ActiveSelf);
        Assert.False(_rig.Stage.IsGamePaused);
        // The car goes back to the start with the scene's first frame.
        _rig.Frame();
        Assert.InRange(_rig.Car.Position.X - startX, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(SceneIds.Home)]
    [InlineData(SceneIds.Depot)]
    [InlineData(SceneIds.Road1Km)]
    [InlineData(SceneIds.Road5Km)]
    public void Escape_and_the_gear_open_the_panel_in_every_scene_and_Escape_or_Start_close_it(int scene)
    {
        // The rig stands on the 1 km road, so each case loads its scene afresh, that road
        // included.
        _rig.Load(scene);
        _rig.FirstFrameOnly();
        var screen = new SettingsScreen(_rig);

        screen.Key("Escape");
        Assert.True(screen.Window.IsOpen);
        Assert.True(_rig.Stage.IsGamePaused);
        screen.Key("Escape");
        Assert.False(screen.Window.IsOpen);
        Assert.False(_rig.Stage.IsGamePaused);

        // The gear is tried only after Escape has shut the panel, so a panel left open cannot pass
        // for one the gear opened.
        _rig.Click(screen.Gear);
        Assert.True(screen.Window.IsOpen);
        screen.Pad("Start");
        Assert.False(screen.Window.IsOpen);
    }

    [Fact]
    public void While_open_the_road_stands_still_and_the_driving_keys_do_nothing()
    {
        // The car is driven first, so an unchanged position shows that the pause holds a car that
        // was under way.
        _rig.Hold(_rig.Road.Hud.Gas, 1);
        _screen.Key("Escape");
        var x = _rig.Car.Position.X;
        var stepsBefore = _rig.Stage.Clock.StepCount;

        // D stays down for the whole second and is let go before the panel closes, so the movement
        // checked at the end comes from the gas button.
        _rig.Stage.Ui.KeyDown("D");
        _rig.Seconds(1);

        Assert.Equal(x, _rig.Car.Position.X);
        // The step count shows that physics itself stood still, which the car's position alone
        // would not.
        Assert.Equal(stepsBefore, _rig.Stage.Clock.StepCount);
        Assert.False(ButtonManager.gas);

        _rig.Stage.Ui.KeyUp("D");
        _screen.Key("Escape");
        _rig.Hold(_rig.Road.Hud.Gas, 1);
        Assert.True(_rig.Car.Position.X > x + 0.5f);
    }

    [Fact]
    public void Escape_on_the_open_map_closes_the_map_and_leaves_the_settings_shut()
    {
        _rig.Load(SceneIds.Home);
        _rig.FirstFrameOnly();
        var home = _rig.Parts<HomeSceneParts>();
        var screen = new SettingsScreen(_rig);
        // Escape could close the map or open the settings. With the map up, one press must do the
        // first and not also the second.
        _rig.Click(home.MapButton);

        screen.Key("Escape");

        Assert.False(home.Map.Root.ActiveSelf);
        Assert.False(screen.Window.IsOpen);
    }

    [Fact]
    public void The_panel_does_not_open_while_a_scene_is_loading()
    {
        // Three frames get the load under way before the key is pressed.
        Loading.StartLoading(SceneIds.Home, 1);
        _rig.Frames(3);

        _screen.Key("Escape");

        Assert.False(_screen.Window.IsOpen);
        // The load must still reach Home, so the ignored key has not held it up either.
        Assert.True(_rig.Stage.RunUntil(() => _rig.Stage.ActiveSceneIndex == SceneIds.Home, maxSeconds: 5));
    }

    [Fact]
    public void Full_screen_switches_the_window_and_is_stored()
    {
        var window = (ManualWindowMode)_rig.Stage.Services.WindowMode;
        _screen.Key("Escape");

        _rig.Click(_screen.Fullscreen);
        Assert.True(window.IsFullscreen);
        // Each default is the opposite of the value expected, 0 here and 1 below, so a missing
        // entry fails both times.
        Assert.Equal(1, _rig.Prefs.GetInt(SavedKeys.Fullscreen, 0));

        _rig.Click(_screen.Fullscreen);
        Assert.False(window.IsFullscreen);
        Assert.Equal(0, _rig.Prefs.GetInt(SavedKeys.Fullscreen, 1));
    }

    [Fact]
    public void The_full_screen_box_shows_the_window_as_it_is_when_the_panel_opens()
    {
        // As after the host's own full-screen key.
        _rig.Stage.Services.WindowMode.SetFullscreen(true);

        // The mode changed while the panel was shut and without a click on the box, so opening has
        // to read the window itself.
        _screen.Key("Escape");

        Assert.True(_screen.Fullscreen.IsOn);
    }

    [Fact]
    public void The_window_size_button_steps_through_the_sizes_leaves_full_screen_and_keeps_the_choice()
    {
        var window = (ManualWindowMode)_rig.Stage.Services.WindowMode;
        _screen.Key("Escape");
        _rig.Click(_screen.Fullscreen);
        // The caption names the size the next click sets, not the present one: 1280x720 while
        // nothing is saved, then 1600x900 once 1280x720 is taken.
        Assert.Equal("WINDOW 1280x720", _screen.WindowSizeCaption);

        _rig.Click(_screen.WindowSize);

        Assert.Equal((1280, 720), window.WindowSize);
        Assert.False(window.IsFullscreen);
        Assert.False(_screen.Fullscreen.IsOn);
        Assert.Equal(0, _rig.Prefs.GetInt(SavedKeys.Fullscreen, 1));
        Assert.Equal("1280x720", _rig.Prefs.GetString(SavedKeys.WindowSize, ""));
        Assert.Equal("WINDOW 1600x900", _screen.WindowSizeCaption);

        // Three more clicks go through 1600x900 and 1920x1080 and wrap round to 1280x720.
        _rig.Click(_screen.WindowSize);
        _rig.Click(_screen.WindowSize);
        _rig.Click(_screen.WindowSize);

        Assert.Equal((1280, 720), window.WindowSize);
        Assert.Contains(_screen.WindowSize, _rig.Stage.Ui.FocusOrder());
    }
}

/// <summary>
/// Tries the scale in three windows: one that carries every step, one that carries none above 100
/// %, and one too narrow for the scale already stored.
/// </summary>
public sealed class UiScaleSettingTests : RoadWithSettings
{
    private UiButton Scale => _screen.UiScale;

    private string Caption => _screen.UiScaleCaption;

    [Fact]
    public void At_a_wide_window_the_button_steps_through_the_scales_and_keeps_the_choice()
    {
        // At 100 % this window is about 1707 units across, and 150 % still leaves about 1138,
        // above the 960 the screens need.
        _rig.Stage.Ui.WindowSize = new Vector2(2560, 1080);
        _screen.Key("Escape");
        Assert.Equal("UI SCALE 100 %", Caption);

        _rig.Click(Scale);
        Assert.Equal(125, _rig.Prefs.GetInt(SavedKeys.UiScale, 0));
        Assert.Equal("UI SCALE 125 %", Caption);
        _rig.Click(Scale);
        Assert.Equal(150, _rig.Prefs.GetInt(SavedKeys.UiScale, 0));
        // The third click wraps from 150 back to 100.
        _rig.Click(Scale);

        Assert.Equal(100, _rig.Prefs.GetInt(SavedKeys.UiScale, 0));
        Assert.Equal("", _screen.PanelMessage);
        Assert.Contains(Scale, _rig.Stage.Ui.FocusOrder());
    }

    [Fact]
    public void A_scale_the_window_cannot_carry_is_refused_with_the_reason_on_the_panel()
    {
        _rig.Stage.Ui.WindowSize = new Vector2(1024, 768);
        _screen.Key("Escape");

        // This window has 960 units across at 100 %, so 125 % would leave 960 / 1.25 = 768. 150 %
        // would leave less still, and the choice stays at 100.
        _rig.Click(Scale);

        Assert.Equal(100, _rig.Prefs.GetInt(SavedKeys.UiScale, 100));
        Assert.Equal("UI SCALE 100 %", Caption);
        Assert.Equal("125 % needs a wider window: the screens need 960 units across, it would leave 768. Back to 100 %.", _screen.PanelMessage);
    }

    [Fact]
    public void A_scale_chosen_for_a_larger_window_says_on_opening_that_it_waits()
    {
        // Stored before the panel opens, as if chosen in a larger window. Here 150 % leaves 1280 /
        // 1.5 = 853 units, too few, while 125 % leaves 1024. The caption keeps the choice and the
        // message tells what is shown.
        _rig.Prefs.SetInt(SavedKeys.UiScale, 150);
        _rig.Stage.Ui.WindowSize = new Vector2(1920, 1080);

        _screen.Key("Escape");

        Assert.Equal("UI SCALE 150 %", Caption);
        Assert.Equal("150 % needs a wider window: the screens need 960 units across, it would leave 853. Shown at 125 % meanwhile.", _screen.PanelMessage);
    }
}
