namespace CargoRoad.Engine.Audio;

/// <summary>Remembers every one-shot and the current state of every source, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioSource, PlayingSound> _playing = [];

    public List<PlayedOneShot> OneShots { get; } = [];

    /// <summary>Every call in order, as "start music", "stop music", "update music", "oneshot Buy".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Sources currently playing, with the settings last given.</summary>
    public IReadOnlyDictionary<AudioSource, PlayingSound> Playing => _playing;

    public PlayingSound? StateOf(AudioSource source) => _playing.TryGetValue(source, out var s) ? s : null;

    public void Start(AudioSource source)
    {
        Calls.Add($"start {source.Entity.Name}");
        _playing[source] = Snapshot(source);
    }

    public void Stop(AudioSource source)
    {
        Calls.Add($"stop {source.Entity.Name}");
        _playing.Remove(source);
    }

    public void Update(AudioSource source)
    {
        Calls.Add($"update {source.Entity.Name}");
        if (_playing.ContainsKey(source)) _playing[source] = Snapshot(source);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        Calls.Add($"oneshot {clip.Name}");
        OneShots.Add(new PlayedOneShot(source.Entity.Name, clip.Name, volume, pitch));
    }

    private static PlayingSound Snapshot(AudioSource s) => new(s.Clip?.Name ?? "", s.Loop, s.Volume, s.Pitch, s.Mute);
}

public readonly record struct PlayedOneShot(string Source, string Clip, float Volume, float Pitch);

public readonly record struct PlayingSound(string Clip, bool Loop, float Volume, float Pitch, bool Mute);
