using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Players;

// The player's hands and eyes: every press is counted, each comes after a moment's look, and every frame run is
// watched for the first coin.
public sealed partial class NewPlayer
{
    // Holding GAS in automatic from the start until the map comes up at the finish: one press. Gives up when the
    // truck has got nowhere for a while (stuck, or out of fuel) or the road takes too long.
    private bool DriveTheRoad()
    {
        if (!WaitFor(() => SceneIds.IsRoad(_stage.ActiveSceneIndex) && OnScreen.Button(_stage, "GAS") != null, SceneSeconds)) return false;
        var gas = OnScreen.Button(_stage, "GAS")!;
        var best = float.NegativeInfinity;
        var bestAt = _stage.Clock.Time;
        var stuck = false;
        Hold(gas, "GAS", () =>
        {
            if (!OnScreen.CanTouch(_stage, gas)) return true;
            var x = Car.instance.IsAlive() ? Car.instance!.Entity.Position.X : best;
            if (x > best + 1)
            {
                best = x;
                bestAt = _stage.Clock.Time;
            }
            stuck = _stage.Clock.Time - bestAt > StuckSeconds;
            return stuck;
        }, DriveSeconds);
        return !stuck && OnScreen.Shows(_stage, "WORLD MAP");
    }

    private bool TapCaption(string caption)
    {
        Look();
        if (OnScreen.Button(_stage, caption) is not { } button) return false;
        Tap(button, caption, look: false);
        return true;
    }

    private void Tap(UiControl control, string what, bool look = true)
    {
        if (look) Look();
        _actions++;
        Step("tap " + what);
        HomeTrip.Tap(_stage, control);
        Watch();
    }

    private bool Hold(UiControl control, string what, Func<bool> done, double maxSeconds)
    {
        Look();
        _actions++;
        Step("hold " + what);
        var reached = HomeTrip.Hold(_stage, control, () =>
        {
            Watch();
            return done();
        }, maxSeconds);
        Watch();
        return reached;
    }

    private bool WaitFor(Func<bool> done, double maxSeconds) => HomeTrip.RunUntil(_stage, () =>
    {
        Watch();
        return done();
    }, maxSeconds);

    // A moment's look before a press: how long is the seed's choice.
    private void Look(double shortest = 0.3, double longest = 1.0)
    {
        var seconds = shortest + _random.NextDouble() * (longest - shortest);
        var until = _stage.Clock.Time + seconds;
        WaitFor(() => _stage.Clock.Time >= until, seconds + 1);
    }

    private void Watch()
    {
        if (double.IsNaN(_firstCoin) && SavedCoins(_stage) > _coinsBefore) _firstCoin = _stage.Clock.Time - _start;
    }
}
