namespace CargoRoad.Desktop.Audio;

/// <summary>Makes the game's sounds from tones and noise, so no audio files ship. Samples are mono floats in [-1, 1].</summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    public enum Wave
    {
        Sine,
        Square,
        Triangle,
        Saw,
    }

    /// <summary>A tone gliding from one frequency to another, with a short attack and an exponential-ish fade.</summary>
    public static float[] Tone(float fromHz, float toHz, float seconds, Wave wave = Wave.Sine, float volume = 0.6f, float attack = 0.005f)
    {
        var n = Frames(seconds);
        var samples = new float[n];
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / n;
            var hz = fromHz + (toHz - fromHz) * t;
            phase += hz / SampleRate;
            samples[i] = Oscillator(wave, phase) * volume * Envelope(i, n, attack);
        }
        return samples;
    }

    /// <summary>White noise through a simple low-pass; a smaller <paramref name="brightness"/> sounds duller.</summary>
    public static float[] Noise(float seconds, int seed, float brightness = 0.5f, float volume = 0.5f)
    {
        var n = Frames(seconds);
        var samples = new float[n];
        var random = new Random(seed);
        var low = 0f;
        var k = Math.Clamp(brightness, 0.01f, 1f);
        for (var i = 0; i < n; i++)
        {
            var white = (float)(random.NextDouble() * 2 - 1);
            low += (white - low) * k;
            samples[i] = low * volume * Envelope(i, n, 0.002f);
        }
        return samples;
    }

    /// <summary>Notes one after another (frequency, seconds); a frequency of 0 is a rest.</summary>
    public static float[] Sequence(IEnumerable<(float Hz, float Seconds)> notes, Wave wave, float volume)
    {
        var parts = new List<float[]>();
        foreach (var (hz, seconds) in notes)
        {
            parts.Add(hz > 0 ? Tone(hz, hz, seconds, wave, volume) : new float[Frames(seconds)]);
        }
        return Concat(parts);
    }

    /// <summary>
    /// A steady tone made for looping: whole cycles only and no fade, so the loop point is seamless.
    /// Harmonics give the engine its rumble.
    /// </summary>
    public static float[] Loop(float baseHz, float seconds, float volume, params float[] harmonicLevels)
    {
        var cycles = Math.Max(1, (int)MathF.Round(baseHz * seconds));
        var n = Frames(cycles / baseHz);
        var samples = new float[n];
        for (var i = 0; i < n; i++)
        {
            // Phase runs from 0 to exactly `cycles` over the loop.
            var phase = (double)i * cycles / n;
            var s = Math.Sin(phase * Math.Tau);
            for (var h = 0; h < harmonicLevels.Length; h++) s += harmonicLevels[h] * Math.Sin(phase * (h + 2) * Math.Tau);
            samples[i] = (float)s;
        }
        Normalize(samples, volume);
        return samples;
    }

    public static float[] Mix(params float[][] layers)
    {
        var length = layers.Max(l => l.Length);
        var mixed = new float[length];
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.Length; i++) mixed[i] += layer[i];
        }
        for (var i = 0; i < length; i++) mixed[i] = Math.Clamp(mixed[i], -1f, 1f);
        return mixed;
    }

    public static float[] Concat(IEnumerable<float[]> parts) => parts.SelectMany(p => p).ToArray();

    public static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    public static float Seconds(float[] samples) => (float)samples.Length / SampleRate;

    private static void Normalize(float[] samples, float peak)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        var k = peak / max;
        for (var i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    private static float Oscillator(Wave wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Wave.Square => p < 0.5 ? 1f : -1f,
            Wave.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Wave.Saw => (float)(2 * p - 1),
            _ => (float)Math.Sin(p * Math.Tau),
        };
    }

    /// <summary>Quick rise, then a fall to silence at the end, so clips never click.</summary>
    private static float Envelope(int i, int n, float attackSeconds)
    {
        var attack = Math.Max(1, (int)(attackSeconds * SampleRate));
        if (i < attack) return (float)i / attack;
        var rest = (float)(n - i) / Math.Max(1, n - attack);
        return rest * rest;
    }
}
