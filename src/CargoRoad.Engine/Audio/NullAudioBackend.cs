namespace CargoRoad.Engine.Audio;

/// <summary>Silence: for machines without sound and for tests that do not listen.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void Start(AudioSource source) { }

    public void Stop(AudioSource source) { }

    public void Update(AudioSource source) { }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch) { }
}
