/*
 * Checks the sounds of the belt, the crane and the engine by running a depot visit or a road scene
 * and reading each sound component. Running sounds are judged by their Sounding flag, their
 * source's IsPlaying or its volume, while the grip is a one-shot counted in the recording backend.
 * The gas pedal and the fuel level are static, so the engine test sets them directly between
 * stretches of game time.
 */
using CargoRoad.Engine.Audio;
using CargoRoad.Game.Audio;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Effects;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Depot;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Effects;

/// <summary>The depot's machines and the engine are heard as they work, and not at all with effects off.</summary>
public class MachineSoundTests
{
    [Fact]
    public void The_belt_rumbles_while_it_carries_items_and_falls_quiet_once_they_are_loaded()
    {
        using var visit = new DepotVisit(claim: true, stock: 6);
        var belt = visit.Rig.Stage.FindFirst<BeltSound>()!;
        var heard = 0;
        // Counts over 500 frames, so the test does not depend on the exact frame the belt starts.
        for (var i = 0; i < 500; i++)
        {
            visit.Rig.Frame();
            if (belt.Sounding) heard++;
        }
        Assert.True(heard > 0, "the belt was never heard while it brought the stock");

        visit.Rig.Seconds(40);
        Assert.False(belt.Sounding, "the belt still rumbles with nothing on it");
        Assert.False(belt.Source!.IsPlaying);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_crane_hums_while_a_button_is_held_and_clanks_at_the_grip_only_with_effects_on(int sfx, bool heard)
    {
        var audio = new RecordingAudioBackend();
        using var visit = new DepotVisit(claim: false, audio: audio);
        // The visit is already built here, so the stored setting and the static flag are both set
        // by hand and must agree.
        visit.Rig.Prefs.SetInt(SavedKeys.SfxSettings, sfx);
        AudioManager.sfx = sfx == 1;
        var crane = visit.Parts.Crane.Crane;
        var sound = visit.Rig.Stage.FindFirst<CraneSound>()!;

        crane.MesinCrane_Right(true);
        visit.Rig.Seconds(0.5);
        Assert.Equal(heard, sound.Sounding);
        Assert.Equal(heard, sound.Source!.IsPlaying);

        // The hum has to stop with the button released, and the grip must clank exactly once with
        // effects on.
        crane.MesinCrane_Right(false);
        crane.SetJangkar();
        visit.Rig.Seconds(0.5);
        Assert.False(sound.Source.IsPlaying);
        Assert.Equal(heard ? 1 : 0, audio.OneShots.Count(s => s.Clip == SoundClips.Grip));
    }

    [Fact]
    public void The_engine_is_loud_on_the_gas_quieter_coasting_and_silent_when_dry()
    {
        using var rig = GameRig.OnRoad(2);
        rig.Frame();
        var voice = rig.Stage.FindFirst<Car>()!.Entity.Get<EngineVoice>()!;
        var full = voice.FullVolume;

        ButtonManager.gas = true;
        rig.Seconds(1);
        // Compared to two decimals, after a second for the volume to settle.
        Assert.Equal(full * EngineVoice.Pulling, voice.Source!.Volume, 2);

        ButtonManager.gas = false;
        rig.Seconds(1);
        Assert.Equal(full * EngineVoice.Coasting, voice.Source.Volume, 2);

        // Almost empty, so the engine runs dry within the next second; lifeEngine confirms that
        // before the silence is checked.
        FuelBar.fuelValue = 0.001f;
        FuelBar.instance!.ResumeFuel();
        rig.Seconds(1);
        Assert.False(FuelBar.lifeEngine);
        Assert.Equal(0, voice.Source.Volume, 2);
    }
}
