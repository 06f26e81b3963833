/*
 * Runs the low-fuel warning on a loaded road scene and checks its sound and its rim light. Road
 * has to come first in each test, because SetShare works through the static FuelBar and its
 * instance. SetShare then puts the tank just above or below a threshold, the rig is stepped, and
 * the warning clips are counted in the recording backend. The backend is a field of the test
 * class, which xUnit builds anew for each test, so each count starts at zero.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Effects;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Effects;

/// <summary>The tank warns once at 20 % and once at 10 %, blinking unless flashes are off, and only ever reads the tank.</summary>
public sealed class FuelWarningTests : IDisposable
{
    private readonly RecordingAudioBackend _audio = new();
    private GameRig? _rig;

    private GameRig Road(Action<Engine.Storage.IPreferenceStore>? saved = null)
    {
        _rig = new GameRig(saved, audio: _audio);
        _rig.Load(2);
        _rig.Frame();
        return _rig;
    }

    /// <summary>
    /// A running total since the test began, so the expected numbers below only grow.
    /// </summary>
    private int Warnings => _audio.OneShots.Count(s => s.Clip == SoundClips.Warning);

    // The tank burns on from the level given, as after a refuel.
    private static void SetShare(float share)
    {
        FuelBar.fuelValue = FuelBar.maxTankFuel * share;
        FuelBar.instance!.ResumeFuel();
    }

    public void Dispose() => _rig?.Dispose();

    [Fact]
    public void The_warning_sounds_once_at_20_and_once_at_10_percent_and_again_after_filling_up()
    {
        var rig = Road();
        var warning = rig.Stage.FindFirst<FuelWarning>()!;
        Assert.Equal(0, Warnings);

        SetShare(0.25f);
        rig.Seconds(1);
        Assert.Equal(0, Warnings);
        Assert.False(warning.Lit);

        // Just under 20 %, so the first warning is due; 0.15 further down lies in the same band
        // and must add none.
        SetShare(0.199f);
        rig.Seconds(2);
        Assert.Equal(1, Warnings);

        SetShare(0.15f);
        rig.Seconds(2);
        Assert.Equal(1, Warnings);

        SetShare(0.099f);
        rig.Seconds(2);
        Assert.Equal(2, Warnings);

        SetShare(0.02f);
        rig.Seconds(5);
        Assert.Equal(2, Warnings);
        Assert.True(warning.Lit, "past its blinking the rim stays lit while the tank is low");

        // Filling up arms the warning again, which is why 0.18 then brings the total to three.
        SetShare(0.9f);
        rig.Seconds(1);
        Assert.False(warning.Lit);
        SetShare(0.18f);
        rig.Seconds(1);
        Assert.Equal(3, Warnings);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_rim_blinks_only_with_flashes_on(int flashes, bool blinks)
    {
        var rig = Road(prefs => prefs.SetInt(SavedKeys.Flashes, flashes));
        var warning = rig.Stage.FindFirst<FuelWarning>()!;
        var rim = warning.Rim!;
        var unlit = rim.Color;

        SetShare(0.19f);
        var seen = new HashSet<bool>();
        // Stops five frames short of the blinking time, since the rim stays lit afterwards.
        for (var i = 0; i < (int)(FuelWarning.BlinkSeconds / GameRig.Step) - 5; i++)
        {
            rig.Frame();
            seen.Add(warning.Lit);
            Assert.Equal(warning.Lit ? FuelWarning.LitColour : unlit, rim.Color);
        }

        // Order puts false before true: a blinking rim gives both, a steady one only true, so
        // without flashes it must be lit from the first frame.
        Assert.Equal(blinks ? [false, true] : new[] { true }, seen.Order());
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void With_effects_sound_off_the_warning_lights_but_plays_nothing()
    {
        var rig = Road(prefs => prefs.SetInt(SavedKeys.SfxSettings, 0));
        SetShare(0.05f);
        rig.Seconds(1);

        Assert.True(rig.Stage.FindFirst<FuelWarning>()!.Lit);
        Assert.Equal(0, Warnings);
    }
}
