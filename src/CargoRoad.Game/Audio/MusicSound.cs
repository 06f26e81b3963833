using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Audio;

/// <summary>Applies the stored music switch and volume to the music of the scene it stands in.</summary>
public class MusicSound : Behaviour
{
    /// <summary>The music source last looked up, by creation or by the music switch through the "Music" tag.</summary>
    public static AudioSource? Audio;

    protected override void OnCreate() => Audio = Entity.Get<AudioSource>();

    protected override void OnActivate()
    {
        Audio = Entity.Get<AudioSource>();
        if (Audio == null) return;
        Audio.Mute = Stage.Prefs.GetInt(SavedKeys.MusicSettings, 1) != 1;
        Audio.Volume = Stage.Prefs.GetFloat(SavedKeys.VolumeMusic, 1);
    }

    /// <summary>Mutes the scene's music exactly when <paramref name="music"/> is false.</summary>
    public static void Music(bool music)
    {
        if (SceneMusic() is { } source) source.Mute = !music;
    }

    public static void VolumeMusic(UiSlider slider)
    {
        ArgumentNullException.ThrowIfNull(slider);
        if (SceneMusic() is { } source) source.Volume = slider.Value;
    }

    // The source of the object tagged "Music", looked up on the stage of the music last activated.
    private static AudioSource? SceneMusic()
    {
        Audio = Audio?.Entity?.Stage?.FindWithTag(Tags.Music)?.Get<AudioSource>();
        return Audio;
    }
}
