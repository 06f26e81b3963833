using CargoRoad.Game.Audio;

namespace CargoRoad.Desktop.Audio;

/// <summary>
/// The game's sounds by their exact clip names, synthesised once at start. A name the bank does not know plays
/// as a soft click (the player logs it once), so a misspelling is heard and reported rather than lost.
/// </summary>
public sealed class SoundBank
{
    public const string EngineClip = SoundClips.Engine;
    public const string MusicClip = SoundClips.Music;
    public const string FallbackClip = SoundClips.Klik;

    private readonly Dictionary<string, float[]> _samples = new(StringComparer.Ordinal);

    public SoundBank()
    {
        Add(SoundClips.Klik, ClipSynth.Mix(ClipSynth.Tone(1800, 1200, 0.045f, ClipSynth.Wave.Square, 0.25f), ClipSynth.Noise(0.02f, 1, 0.8f, 0.2f)));
        Add(SoundClips.Buy, ClipSynth.Sequence([(988f, 0.07f), (1319f, 0.16f)], ClipSynth.Wave.Square, 0.22f));
        Add(SoundClips.Beep, ClipSynth.Tone(880, 880, 0.15f, ClipSynth.Wave.Sine, 0.5f));
        Add(SoundClips.Star, ClipSynth.Sequence([(784f, 0.08f), (988f, 0.08f), (1175f, 0.08f), (1568f, 0.2f)], ClipSynth.Wave.Triangle, 0.45f));
        Add(SoundClips.Coin, ClipSynth.Sequence([(1319f, 0.06f), (1976f, 0.18f)], ClipSynth.Wave.Square, 0.2f));
        Add(SoundClips.Gems, ClipSynth.Mix(ClipSynth.Tone(1568, 2637, 0.25f, ClipSynth.Wave.Triangle, 0.35f), ClipSynth.Tone(2093, 3136, 0.25f, ClipSynth.Wave.Sine, 0.2f)));
        Add(SoundClips.Fuel, ClipSynth.Mix(ClipSynth.Noise(0.45f, 2, 0.15f, 0.5f), ClipSynth.Tone(220, 330, 0.45f, ClipSynth.Wave.Sine, 0.15f)));
        Add(SoundClips.Warning, ClipSynth.Sequence([(660f, 0.12f), (0f, 0.06f), (660f, 0.12f)], ClipSynth.Wave.Square, 0.25f));
        Add(SoundClips.Fracture, ClipSynth.Mix(ClipSynth.Noise(0.3f, 3, 0.6f, 0.7f), ClipSynth.Tone(160, 60, 0.3f, ClipSynth.Wave.Saw, 0.3f)));
        Add(SoundClips.Grip, ClipSynth.Mix(ClipSynth.Noise(0.08f, 4, 0.9f, 0.35f), ClipSynth.Tone(520, 380, 0.12f, ClipSynth.Wave.Square, 0.18f)));
        Add(EngineClip, ClipSynth.Loop(55, 1f, 0.45f, 0.6f, 0.35f, 0.2f, 0.1f));
        // A whine over a hum for the crane, a low rumble for the belt; quiet, as they run for long.
        Add(SoundClips.CraneMotor, ClipSynth.Loop(110, 1f, 0.22f, 0.1f, 0.5f, 0f, 0.3f));
        Add(SoundClips.Belt, ClipSynth.Loop(40, 1f, 0.2f, 0.8f, 0.2f, 0.4f));
        Add(MusicClip, Music());
    }

    public IEnumerable<string> Names => _samples.Keys;

    /// <summary>Clips that play as loops by their nature.</summary>
    public static bool IsLoopClip(string name) => SoundClips.Loops.Contains(name);

    public void Add(string name, float[] samples) => _samples[name] = samples;

    /// <summary>Whether the bank has a clip of exactly this name, case included.</summary>
    public bool Contains(string clipName) => _samples.ContainsKey(clipName);

    /// <summary>The bank's clip for a game clip name: the same name, or the fallback for a name it does not know.</summary>
    public string Resolve(string clipName) => Contains(clipName) ? clipName : FallbackClip;

    public float[] Samples(string bankName) => _samples[bankName];

    /// <summary>An eight-second loop: a bass line and an arpeggio over four chords.</summary>
    private static float[] Music()
    {
        const float beat = 0.25f;
        float[][] chords =
        [
            [261.63f, 329.63f, 392.00f], // C
            [220.00f, 261.63f, 329.63f], // Am
            [174.61f, 220.00f, 261.63f], // F
            [196.00f, 246.94f, 293.66f], // G
        ];
        var arpeggio = new List<(float, float)>();
        var bass = new List<(float, float)>();
        foreach (var chord in chords)
        {
            for (var bar = 0; bar < 8; bar++) arpeggio.Add((chord[bar % 3] * 2, beat));
            bass.Add((chord[0] / 2, beat * 4));
            bass.Add((chord[0] / 2, beat * 4));
        }
        return ClipSynth.Mix(
            ClipSynth.Sequence(arpeggio, ClipSynth.Wave.Triangle, 0.18f),
            ClipSynth.Sequence(bass, ClipSynth.Wave.Sine, 0.3f));
    }
}
