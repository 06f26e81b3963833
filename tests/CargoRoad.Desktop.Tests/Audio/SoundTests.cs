/*
 * Checks the synthesized sound clips, how names map to them and how they are encoded as WAV. The
 * clip tests read from one shared SoundBank: one-shots must be short, audible and fade out, while
 * loops must join end to start. Name lookup is exact, with a fallback clip for the rest. The WAV
 * and noise tests call WavEncoder and ClipSynth directly and need no bank.
 */
using System.Buffers.Binary;
using CargoRoad.Desktop.Audio;
using CargoRoad.Game.Audio;

namespace CargoRoad.Desktop.Tests.Audio;

public class SoundTests
{
    private static readonly SoundBank Bank = new();

    /// <summary>
    /// Spreads SoundClips.OneShots into theory rows, so a name added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> GameSoundNames => [.. SoundClips.OneShots];

    [Theory]
    [MemberData(nameof(GameSoundNames))]
    public void Every_game_effect_has_its_own_short_audible_clip(string name)
    {
        // Resolving to itself proves the name has its own clip; the fallback click could otherwise
        // pass the checks below.
        Assert.Equal(name, Bank.Resolve(name));
        var samples = Bank.Samples(name);

        Assert.InRange(ClipSynth.Seconds(samples), 0.02f, 1f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.05f, $"{name} is silent");
        // Effects fade to silence, so they end without a click.
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{name} ends on {samples[^1]}");
    }

    [Theory]
    [InlineData(SoundBank.EngineClip)]
    [InlineData(SoundBank.MusicClip)]
    [InlineData(SoundClips.CraneMotor)]
    [InlineData(SoundClips.Belt)]
    public void Loops_join_up_without_a_jump(string name)
    {
        var samples = Bank.Samples(name);

        Assert.True(SoundBank.IsLoopClip(name));
        Assert.True(ClipSynth.Seconds(samples) >= 0.5f);
        // The step from the last sample back to the first is no bigger than a normal step inside the clip.
        var largestStep = 0f;
        // Starts at 1 because each step looks back one sample; the wrap from last to first is left
        // out and judged separately.
        for (var i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep + 1e-4f);
    }

    // Only the exact name plays its clip; anything else is the fallback click, which the player reports.
    [Theory]
    [InlineData("Klik", "Klik")]
    [InlineData("Coin", "Coin")]
    [InlineData("klik", SoundBank.FallbackClip)]
    [InlineData("BUY", SoundBank.FallbackClip)]
    [InlineData("Coins", SoundBank.FallbackClip)]
    [InlineData("Engine Sound", SoundBank.FallbackClip)]
    [InlineData("Background Music", SoundBank.FallbackClip)]
    [InlineData("", SoundBank.FallbackClip)]
    public void Clip_names_resolve_to_bank_clips(string clipName, string expected) => Assert.Equal(expected, Bank.Resolve(clipName));

    [Fact]
    public void Wav_image_has_a_correct_header_and_every_sample()
    {
        float[] samples = [0f, 1f, -1f, 0.5f];

        var wav = WavEncoder.Encode(samples, 22050);

        // Four samples at two bytes each give the 8 bytes after the header.
        Assert.Equal(WavEncoder.HeaderSize + 8, wav.Length);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        // The RIFF size field leaves out the first 8 bytes, the tag and the field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt "u8.ToArray(), wav[8..16]);
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Full scale is 32767 both ways, so -1 gives -32767, not short.MinValue; 0.5 gives
        // 16383.5, which rounds to 16384.
        short[] expected = [0, short.MaxValue, -short.MaxValue, 16384];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavEncoder.HeaderSize + i * 2)));
        }
    }

    [Fact]
    public void Noise_repeats_for_the_same_seed()
    {
        Assert.Equal(ClipSynth.Noise(0.1f, 7), ClipSynth.Noise(0.1f, 7));
        Assert.NotEqual(ClipSynth.Noise(0.1f, 7), ClipSynth.Noise(0.1f, 8));
    }
}
