using CargoRoad.Engine.Audio;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// The sound of a replay, held quiet while frames are played unseen (catching up, or a jump playing the game
/// again): clips that would only sound once are dropped then, while loops still start and stop, so the engine
/// sound is right where the replay lands.
/// </summary>
internal sealed class ReplayAudio(IAudioBackend inner) : IAudioBackend
{
    public bool Quiet { get; set; }

    public void Start(AudioSource source)
    {
        if (Quiet && !source.Loop) return;
        inner.Start(source);
    }

    public void Stop(AudioSource source) => inner.Stop(source);

    public void Update(AudioSource source) => inner.Update(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (!Quiet) inner.PlayOneShot(source, clip, volume, pitch);
    }
}
