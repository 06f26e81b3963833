using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Watches how far the car gets on a road. Getting no further for a minute (stuck on a climb, out of fuel, or
/// lingering on the map after the finish) is where a player gives up, quits and starts the game again.
/// </summary>
public sealed class RoadProgress
{
    public const double StuckSeconds = 60;

    /// <summary>Metres the car must gain on its best so far to count as getting further.</summary>
    public const float Gain = 2;

    private (int Scene, double At) _load = (-1, double.NaN);
    private (float X, double At) _best;

    /// <summary>Looks at the car once more; true when it has got no further for <see cref="StuckSeconds"/>.</summary>
    public bool IsStuck(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var load = (stage.ActiveSceneIndex, stage.Clock.SceneLoadTime);
        if (load != _load || !SceneIds.IsRoad(stage.ActiveSceneIndex) || !Car.instance.IsAlive())
        {
            _load = load;
            _best = (float.NegativeInfinity, stage.Clock.Time);
            return false;
        }
        var x = Car.instance!.Entity.Position.X;
        if (x > _best.X + Gain) _best = (x, stage.Clock.Time);
        return stage.Clock.Time - _best.At > StuckSeconds;
    }

    /// <summary>Where the car stands against the finish, with its fuel, for the action list.</summary>
    public static string Describe(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var x = Car.instance.IsAlive() ? Car.instance!.Entity.Position.X : float.NaN;
        var finish = stage.FindWithTag(Tags.Finish)?.Position.X ?? float.NaN;
        return string.Create(CultureInfo.InvariantCulture, $"stuck_at_x={x:F0}_finish={finish:F0}_fuel={FuelBar.fuelValue:F2}_engine={(FuelBar.lifeEngine ? "on" : "off")}");
    }
}
