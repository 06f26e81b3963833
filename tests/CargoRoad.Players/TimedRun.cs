using CargoRoad.Engine.Core;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Driving;

namespace CargoRoad.Players;

/// <summary>
/// A timed run of the road scene just loaded, as a player racing their best drives it: first a wait at the start
/// on the brake (a slower run), then the careful driver to the finish, one physics step a frame. The
/// run's own clock times it and keeps the best and the ghost.
/// </summary>
public static class TimedRun
{
    /// <param name="afterFrame">Called after every frame with the steps the run has taken.</param>
    /// <returns>What the finish did to the best; null when the finish was not reached in <paramref name="maxSeconds"/>.</returns>
    public static BestOutcome? Drive(Stage stage, RunClock run, double waitSeconds, double maxSeconds, Action<int>? afterFrame = null)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(run);
        var step = Clock.PhysicsStep;
        ButtonManager.gas = ButtonManager.nitro = ButtonManager.FrontDrive = false;
        // On the brake, so the truck waits where it stands instead of rolling back down the start.
        ButtonManager.brake = waitSeconds > 0;
        for (var i = 0; i < (int)Math.Round(waitSeconds / step); i++)
        {
            stage.RunFrame(step);
            afterFrame?.Invoke(run.Steps);
        }
        ButtonManager.brake = false;
        var driver = new CarefulDriver();
        var body = Car.instance!.Entity;
        var frames = (int)Math.Round(maxSeconds / step);
        for (var i = 0; i < frames && run.Outcome == null; i++)
        {
            driver.Act(RoadRun.Tilt(body.Rotation), SpeedoMeter.instance?.celciusCar ?? 0, Car.speed);
            stage.RunFrame(step);
            afterFrame?.Invoke(run.Steps);
        }
        driver.LetGo();
        return run.Outcome;
    }
}
