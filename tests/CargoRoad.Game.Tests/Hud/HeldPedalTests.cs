using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Hud;

/// <summary>The pedals as a player holds them on a real road: with two hands at once, and through a new road.</summary>
public sealed class HeldPedalTests : IDisposable
{
    private readonly GameRig _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Gas_held_by_the_key_and_the_mouse_stays_on_until_both_let_go()
    {
        _game.Load(SceneIds.Road1Km);
        var gas = _game.Road.Hud.Gas;

        _game.Stage.Ui.KeyDown("Right");
        _game.Press(gas);
        _game.Frame();
        _game.Release(gas);
        _game.Frame();
        Assert.True(ButtonManager.gas);

        _game.Stage.Ui.KeyUp("Right");
        _game.Frame();
        Assert.False(ButtonManager.gas);
    }

    [Fact]
    public void A_pedal_held_while_the_next_road_loads_does_not_drive_it()
    {
        _game.Load(SceneIds.Road1Km);
        _game.Press(_game.Road.Hud.Gas);
        _game.Stage.Ui.KeyDown("Space");
        // One frame only: the car is carried on with its speed (a metre's roll at most), and a rolling start would
        // blur the measure; three seconds of gas would take it tens of metres.
        _game.Frame();

        _game.Load(SceneIds.Road2Km);
        var car = ActiveCar();
        var start = car.Position.X;
        _game.Seconds(3);

        Assert.Equal((false, false), (ButtonManager.gas, ButtonManager.nitro));
        Assert.InRange(car.Position.X - start, -1f, 1f);
    }

    // The carried car: the new road's own car set stays parked while one is carried.
    private Entity ActiveCar() => _game.Car;
}
