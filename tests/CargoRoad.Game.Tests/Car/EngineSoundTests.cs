/*
 * Checks the engine's pitch and when it falls silent. Each case gets a fresh rig and car, sets the
 * static controls, fixes the wheel's spin with Hold and runs a frame, since the sound is worked
 * out during the frame.
 */
using CargoRoad.Game.Driving;
using CargoRoad.Game.World;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Drivetrain;

public sealed class EngineSoundTests : IDisposable
{
    private readonly GameRig _rig = new();
    private readonly TestCar _car;

    public EngineSoundTests() => _car = TestCar.Build(_rig);

    public void Dispose() => _rig.Dispose();

    // carPower 300, maxGearUp 3000: pitch = (spin x k - 300) / 2700, k = 3 in first, 2.7 in second.
    [Theory]
    [InlineData(2f, 0f, false, 0.5f)]
    [InlineData(2f, 1000f, false, 1.0f)]
    [InlineData(3f, 1000f, false, 0.8888889f)]
    [InlineData(2f, 5000f, false, 2.5f)]
    [InlineData(2f, 5000f, true, 3.0f)]
    [InlineData(2f, 1900f, true, 2.0000000f)]
    public void Pitch_follows_the_wheel_within_its_bounds(float slider, float spin, bool nitro, float expected)
    {
        ButtonManager.sliderValue = slider;
        ButtonManager.nitro = nitro;
        _car.Hold(-spin, 0);

        _rig.Frame();

        Assert.Equal(expected, _car.Car.pitch, 3);
        Assert.Equal(expected, _car.Engine.Pitch, 3);
    }

    [Fact]
    public void Reverse_slot_uses_its_gear_ratio_for_the_sound()
    {
        ButtonManager.sliderValue = 0;
        _car.Hold(-100, 0);

        _rig.Frame();

        // The reverse slot multiplies by its real ratio of 10, not by the factors 3 and 2.7 used
        // for the held gears.
        Assert.Equal(100 * 10f, _car.Car.rpmSound, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Engine_is_muted_exactly_while_loading(bool loading)
    {
        Loading.onLoading = loading;

        _rig.Frame();

        Assert.Equal(loading, _car.Engine.Mute);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Engine_goes_quiet_while_game_time_is_held_and_comes_back_after(bool byGame)
    {
        _rig.Frame();
        Action<bool> hold = byGame ? _rig.Stage.SetGamePaused : _rig.Stage.SetPaused;

        hold(true);
        // The mute comes with the hold itself, before any frame. Lifting it takes one frame after
        // release.
        Assert.True(_car.Engine.Mute);
        // Frames go on under the game's own hold (the host runs none while it holds).
        if (byGame) _rig.Frames(5);
        Assert.True(_car.Engine.Mute);

        hold(false);
        _rig.Frame();
        Assert.False(_car.Engine.Mute);
    }
}
