/*
 * Turns the bank's float samples into raylib sounds, then plays them for audio sources. TryOpen
 * opens the device and builds the backend; the constructor loads each clip three ways: a base
 * sound, a ring of one-shot aliases, and a WAV image in native memory for loops. Start gives a
 * source its own voice in _playing, Update pushes the source's current settings to that voice, and
 * Stop takes it away. Tick has to run while loops play, or their streams run out of buffered
 * audio. Dispose ends the voices before it frees the data they read.
 */
using System.Runtime.InteropServices;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Logging;
using Raylib_cs;

namespace CargoRoad.Desktop.Audio;

/// <summary>
/// Sound through raylib. One-shots play on a few aliases per clip so they overlap; each playing source owns its
/// own voice: a looping stream for loops (seamless, with live pitch for the engine) or a sound alias otherwise.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int OneShotVoices = 4;
    /// <summary>
    /// Floor for SafePitch, which drops the sign first: -2 becomes 2, 0 becomes 0.05, and NaN or
    /// infinity becomes 1.
    /// </summary>
    private const float MinPitch = 0.05f;

    private readonly SoundBank _bank;
    private readonly ILog _log;
    private readonly Dictionary<string, Sound> _sounds = [];
    /// <summary>
    /// Next is the index of the voice the coming one-shot will use. The tuple is a value, so
    /// PlayOneShot has to store a new one to advance it.
    /// </summary>
    private readonly Dictionary<string, (Sound[] Voices, int Next)> _oneShots = [];
    /// <summary>
    /// Unmanaged copies of the WAV files, owned here and freed in Dispose. The garbage collector
    /// neither moves nor reclaims them, so a stream may keep the pointer.
    /// </summary>
    private readonly Dictionary<string, (nint Data, int Size)> _wavImages = [];
    /// <summary>
    /// Holds a source from a successful Start until Stop, a restart or Dispose. A clip that has run
    /// to its end keeps its entry, since nothing here polls for that.
    /// </summary>
    private readonly Dictionary<AudioSource, Voice> _playing = [];
    /// <summary>
    /// Clip names whose fallback has been logged, so a sound that repeats does not fill the log.
    /// </summary>
    private readonly HashSet<string> _reportedNames = [];
    private bool _disposed;

    /// <summary>
    /// Needs an open audio device, which TryOpen checks first. It loads the names the bank holds at
    /// this moment; a name added to the bank later would resolve there but be missing from these
    /// dictionaries, and the lookup would throw.
    /// </summary>
    private RaylibAudioBackend(SoundBank bank, ILog log)
    {
        _bank = bank;
        _log = log;
        foreach (var name in bank.Names)
        {
            var samples = bank.Samples(name);
            var wav = WavEncoder.Encode(samples, ClipSynth.SampleRate);
            // raylib streams from this memory while a loop plays, so it must not move or go away.
            var data = (nint)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)data, wav.Length));
            _wavImages[name] = (data, wav.Length);
            var wave = LoadWave(data, wav.Length);
            var sound = Raylib.LoadSoundFromWave(wave);
            // LoadSoundFromWave has made its own copy of the samples, so the decoded wave can go.
            // The WAV image stays for the loops.
            Raylib.UnloadWave(wave);
            _sounds[name] = sound;
            var voices = new Sound[OneShotVoices];
            // An alias shares the base sound's samples but has its own position, volume and pitch,
            // so four voices cost little more memory than one.
            for (var i = 0; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(sound);
            _oneShots[name] = (voices, 0);
        }
    }

    /// <summary>Opens the audio device; null (after one log line) when there is none, so the game runs silent.</summary>
    public static RaylibAudioBackend? TryOpen(SoundBank bank, ILog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("Audio: no audio device could be opened; running silent");
            return null;
        }
        var backend = new RaylibAudioBackend(bank, log);
        log.Write($"Audio: output open with {backend._sounds.Count} synthesised clips");
        return backend;
    }

    public void Start(AudioSource source)
    {
        if (_disposed) return;
        // Drops the voice the source already has, so a restart does not leak it. This happens
        // before the clip check, so starting a source with no clip silences it.
        Release(source);
        if (source.Clip is not { } clip) return;
        var name = BankName(clip);
        Voice voice;
        if (source.Loop)
        {
            // The stream reads the shared image and keeps its own position, so several sources can
            // loop the same clip independently.
            var (data, size) = _wavImages[name];
            fixed (byte* type = ".wav"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)data, size);
                if (!Raylib.IsMusicValid(music))
                {
                    _log.Write($"Audio: could not start loop '{clip.Name}'");
                    // Nothing has been put in _playing yet, so after a failure the source is
                    // silent and Update ignores it until the next Start.
                    return;
                }
                music.Looping = true;
                voice = new Voice(music);
                Raylib.PlayMusicStream(music);
            }
        }
        else
        {
            voice = new Voice(Raylib.LoadSoundAlias(_sounds[name]));
        }
        _playing[source] = voice;
        Apply(source, voice);
        // A sound alias is played after Apply, so its first samples already have the source's
        // volume and pitch. A loop was started above.
        if (!voice.IsLoop) Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source) => Release(source);

    public void Update(AudioSource source)
    {
        // A source without a voice is left alone: changing its settings does not start it.
        if (_disposed || !_playing.TryGetValue(source, out var voice)) return;
        if (voice.IsLoop != source.Loop)
        {
            // Turning a playing clip into a loop (or back) needs the other kind of voice.
            Start(source);
            return;
        }
        Apply(source, voice);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume, float pitch)
    {
        if (_disposed) return;
        var name = BankName(clip);
        var (voices, next) = _oneShots[name];
        var sound = voices[next];
        // Advances the ring: 0, 1, 2, 3, then (3 + 1) % 4 = 0. A fifth shot of a clip therefore
        // reuses the first voice and cuts it off if it is still sounding.
        _oneShots[name] = (voices, (next + 1) % voices.Length);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(sound, SafePitch(pitch));
        Raylib.PlaySound(sound);
    }

    /// <summary>Feeds the looping streams; call once per frame.</summary>
    public void Tick()
    {
        foreach (var voice in _playing.Values)
        {
            if (voice.IsLoop) Raylib.UpdateMusicStream(voice.Music);
        }
    }

    /// <summary>
    /// Maps a game clip name to a key that the clip dictionaries hold. The set's Add is true just
    /// the first time a name is seen, which limits the log to one line per unknown name.
    /// </summary>
    private string BankName(AudioClip clip)
    {
        var name = _bank.Resolve(clip.Name);
        if (name != clip.Name && _reportedNames.Add(clip.Name)) _log.Write($"Audio: clip '{clip.Name}' plays as '{name}'");
        return name;
    }

    /// <summary>
    /// Copies the source's settings to its voice. Mute sends volume 0 and leaves playback running,
    /// so unmuting resumes further on in the clip, not at its start.
    /// </summary>
    private static void Apply(AudioSource source, Voice voice)
    {
        var volume = source.Mute ? 0 : Math.Clamp(source.Volume, 0, 1);
        var pitch = SafePitch(source.Pitch);
        if (voice.IsLoop)
        {
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.SetMusicPitch(voice.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, pitch);
        }
    }

    // raylib cannot play backwards or at a standstill.
    private static float SafePitch(float pitch) => float.IsFinite(pitch) ? Math.Max(Math.Abs(pitch), MinPitch) : 1;

    /// <summary>
    /// Does nothing for a source without a voice, so Stop can be repeated, or called after Dispose.
    /// The entry is removed first, so a voice is unloaded once.
    /// </summary>
    private void Release(AudioSource source)
    {
        if (!_playing.Remove(source, out var voice)) return;
        if (voice.IsLoop)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    private static Wave LoadWave(nint data, int size)
    {
        fixed (byte* type = ".wav"u8)
        {
            return Raylib.LoadWaveFromMemory((sbyte*)type, (byte*)data, size);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        // Walks a copy of the keys, because Release removes entries from the dictionary. Loops
        // must end here, before the WAV images they read are freed below.
        foreach (var source in _playing.Keys.ToArray()) Release(source);
        _disposed = true;
        // Aliases go before the base sounds, whose sample data they share.
        foreach (var (voices, _) in _oneShots.Values)
        {
            foreach (var v in voices) Raylib.UnloadSoundAlias(v);
        }
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (data, _) in _wavImages.Values) NativeMemory.Free((void*)data);
        _oneShots.Clear();
        _sounds.Clear();
        _wavImages.Clear();
        // Closed last, since unloading sounds and streams still needs the audio device.
        Raylib.CloseAudioDevice();
    }

    private readonly struct Voice
    {
        public Voice(Music music)
        {
            Music = music;
            IsLoop = true;
        }

        public Voice(Sound sound) => Sound = sound;

        public Music Music { get; }

        public Sound Sound { get; }

        public bool IsLoop { get; }
    }
}
