namespace CargoRoad.Engine.Audio;

/// <summary>Real sound output, plugged in by the host. Sources call it as their state changes; it reads the source's settings.</summary>
public interface IAudioBackend
{
    /// <summary>The source starts its clip from the beginning (Clip, Loop, Volume, Pitch and Mute are current).</summary>
    void Start(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Volume, pitch, mute or loop of a playing source changed.</summary>
    void Update(AudioSource source);

    /// <summary>A clip played once over whatever else plays, at the given final volume and pitch.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch);
}
