using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Audio;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes;

/// <summary>Builds a scene's music.</summary>
public static class MusicBuilder
{
    /// <summary>A detached music object: tagged "Music", playing the looped music from its activation.</summary>
    public static Entity Build()
    {
        var e = new Entity("Music", Tags.Music);
        e.Add(new AudioSource { Clip = new AudioClip(SoundClips.Music), Loop = true, PlayOnActivate = true });
        e.Add<MusicSound>();
        return e;
    }
}
