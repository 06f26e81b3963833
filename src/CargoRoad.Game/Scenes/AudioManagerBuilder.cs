using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Audio;

namespace CargoRoad.Game.Scenes;

/// <summary>Builds the run's sound-effects player.</summary>
public static class AudioManagerBuilder
{
    /// <summary>A detached effects player with its source and every effect clip, for a scene builder to add.</summary>
    public static Entity Build()
    {
        var e = new Entity("Audio Manager");
        e.Add<AudioSource>();
        e.Add(new AudioManager
        {
            buttonClick = new AudioClip(SoundClips.Klik),
            buyItem = new AudioClip(SoundClips.Buy),
            Beep = new AudioClip(SoundClips.Beep),
            StarPanel = new AudioClip(SoundClips.Star),
            Coins = new AudioClip(SoundClips.Coin),
            Gems = new AudioClip(SoundClips.Gems),
            Fuel = new AudioClip(SoundClips.Fuel),
            fuelLow = new AudioClip(SoundClips.Warning),
            fracture = new AudioClip(SoundClips.Fracture),
        });
        return e;
    }
}
