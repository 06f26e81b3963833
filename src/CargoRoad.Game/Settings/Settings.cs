using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Settings;

/// <summary>
/// The settings panel's sound controls and its two ways out: each change is applied through the sound behaviours
/// and stored at once; the restart reloads the scene straight away, home goes through the loading screen.
/// </summary>
public class Settings : Behaviour
{
    /// <summary>Music on or off; stored as "Music Settings".</summary>
    public UiToggle? musicSound;
    /// <summary>Music volume, 0 to 1; stored as "Volume Music".</summary>
    public UiSlider? volumeMusic;
    /// <summary>Sound effects on or off; stored as "Sfx Settings".</summary>
    public UiToggle? sfxSound;
    /// <summary>Effects volume, 0 to 1; stored as "Volume Sfx".</summary>
    public UiSlider? volumeSfx;

    protected override void OnFirstFrame()
    {
        // Setting them may raise their change calls, which store the same values again.
        if (sfxSound != null) sfxSound.IsOn = Stage.Prefs.GetInt(SavedKeys.SfxSettings, 1) == 1;
        if (musicSound != null) musicSound.IsOn = Stage.Prefs.GetInt(SavedKeys.MusicSettings, 1) == 1;
        if (volumeSfx != null) volumeSfx.Value = Stage.Prefs.GetFloat(SavedKeys.VolumeSfx, 1);
        if (volumeMusic != null) volumeMusic.Value = Stage.Prefs.GetFloat(SavedKeys.VolumeMusic, 1);
    }

    public void Music()
    {
        if (musicSound == null) return;
        MusicSound.Music(musicSound.IsOn);
        Stage.Prefs.SetInt(SavedKeys.MusicSettings, musicSound.IsOn ? 1 : 0);
    }

    public void VolumeMusic()
    {
        if (volumeMusic == null) return;
        MusicSound.VolumeMusic(volumeMusic);
        Stage.Prefs.SetFloat(SavedKeys.VolumeMusic, volumeMusic.Value);
    }

    public void Sfx()
    {
        if (sfxSound == null) return;
        AudioManager.Sfx(sfxSound);
        Stage.Prefs.SetInt(SavedKeys.SfxSettings, sfxSound.IsOn ? 1 : 0);
    }

    public void VolumeSfx()
    {
        if (volumeSfx == null) return;
        AudioManager.VolumeSfx(volumeSfx);
        Stage.Prefs.SetFloat(SavedKeys.VolumeSfx, volumeSfx.Value);
    }

    /// <summary>The scene again from its start, without the loading screen.</summary>
    public void Reapeat()
    {
        // A carried truck comes back to the new start as it was; a truck on its roof would start on its roof.
        if (DontDestroy.IsCarryingOn(Stage) && DontDestroy.instance!.cars is { } truck && truck.IsAlive())
            TruckRighting.Upright(truck, new System.Numerics.Vector2(DontDestroy.x, DontDestroy.y), 0);
        Stage.LoadScene(Stage.ActiveSceneName);
    }

    public void Home()
    {
        Stage.Prefs.SetString(SavedKeys.Go, SavedKeys.StartPlace);
        Loading.StartLoading(SceneIds.Home, 1);
    }
}
