/*
 * Checks that the camera shake and flashes switches start on, and that turning both off on a road
 * holds in another scene and after a restart. Each test opens a scene through Open and reads the
 * switches from a SettingsScreen made after the load. The restart is played by copying the first
 * rig's saved preferences into a second one.
 */
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Settings;

/// <summary>The camera shake and flashes switches: on for a new player, and once turned off, off everywhere and after a restart.</summary>
public class EffectSwitchTests
{
    private static GameRig Open(int scene, Action<Engine.Storage.IPreferenceStore>? saved = null)
    {
        var rig = new GameRig(saved);
        rig.Load(scene);
        rig.FirstFrameOnly();
        return rig;
    }

    [Fact]
    public void A_new_player_has_both_on()
    {
        using var rig = Open(SceneIds.Roads[0]);
        var screen = new SettingsScreen(rig);

        Assert.Equal((true, true), (screen.CameraShake.IsOn, screen.Flashes.IsOn));
    }

    [Theory]
    [InlineData(SceneIds.Home)]
    [InlineData(SceneIds.Depot)]
    [InlineData(SceneIds.Road5Km)]
    public void Switched_off_on_a_road_they_stay_off_in_another_scene_and_after_a_restart(int next)
    {
        using var rig = Open(SceneIds.Roads[0]);
        var screen = new SettingsScreen(rig);
        screen.Key("Escape");
        rig.Click(screen.CameraShake);
        rig.Click(screen.Flashes);
        // The fallback of 1 is the opposite of the expected 0, so a switch that was never stored
        // fails here instead of passing by luck.
        Assert.Equal(0, rig.Prefs.GetInt(SavedKeys.CameraShake, 1));
        Assert.Equal(0, rig.Prefs.GetInt(SavedKeys.Flashes, 1));

        rig.Load(next);
        rig.FirstFrameOnly();
        var there = new SettingsScreen(rig);
        Assert.Equal((false, false), (there.CameraShake.IsOn, there.Flashes.IsOn));

        var saved = rig.Prefs.ListAll();
        using var restarted = Open(next, prefs =>
        {
            foreach (var value in saved)
            {
                // Each value goes back through the setter of its own type, and a value of any
                // other type would be dropped without a word.
                switch (value.Value)
                {
                    case int i: prefs.SetInt(value.Key, i); break;
                    case float f: prefs.SetFloat(value.Key, f); break;
                    case string s: prefs.SetString(value.Key, s); break;
                }
            }
        });
        var again = new SettingsScreen(restarted);
        Assert.Equal((false, false), (again.CameraShake.IsOn, again.Flashes.IsOn));

        again.Key("Escape");
        restarted.Click(again.CameraShake);
        // Here the fallback is 0, so only a stored 1 passes: turning the shake on again is saved
        // too.
        Assert.Equal(1, restarted.Prefs.GetInt(SavedKeys.CameraShake, 0));
    }
}
