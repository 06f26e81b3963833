using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Bests;

/// <summary>What a finished run did to the best of its key.</summary>
/// <param name="Seconds">The run's time.</param>
/// <param name="Previous">The best before the run; null when there was none.</param>
/// <param name="IsNew">The run is the best now.</param>
public readonly record struct BestOutcome(float Seconds, float? Previous, bool IsNew);

/// <summary>
/// The player's best times in the preference store, one per road, car and cargo class, each with the print of
/// the road it was set on. A stored time that is not a finite positive number, or one set on a road that has
/// changed since, counts as no best.
/// </summary>
public static class BestTimes
{
    public static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds > 0;

    /// <summary>The best of <paramref name="run"/> on the road as it is now (<paramref name="print"/>), or null.</summary>
    public static float? Read(IPreferenceStore prefs, RunKey run, string print)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (prefs.GetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, run), "") != print) return null;
        return Stored(prefs, run);
    }

    /// <summary>The stored best whatever road it was set on, or null when it is no time.</summary>
    public static float? Stored(IPreferenceStore prefs, RunKey run)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var seconds = prefs.GetFloat(SavedKeys.ForRun(SavedKeys.BestTime, run), 0);
        return IsTime(seconds) ? seconds : null;
    }

    /// <summary>A finished run: stored when it beats the best (a tie keeps the old one), else the store is left alone.</summary>
    public static BestOutcome Offer(IPreferenceStore prefs, RunKey run, string print, float seconds)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var previous = Read(prefs, run, print);
        if (!IsTime(seconds)) return new BestOutcome(seconds, previous, false);
        if (previous is { } best && !(seconds < best)) return new BestOutcome(seconds, previous, false);
        prefs.SetFloat(SavedKeys.ForRun(SavedKeys.BestTime, run), seconds);
        prefs.SetString(SavedKeys.ForRun(SavedKeys.BestRoadPrint, run), print);
        return new BestOutcome(seconds, previous, true);
    }

    /// <summary>The faster of a road's two bests for a car (empty or loaded), or null.</summary>
    public static (float Seconds, bool Loaded)? Fastest(IPreferenceStore prefs, string road, int car)
    {
        var empty = Stored(prefs, new RunKey(road, car, false));
        var loaded = Stored(prefs, new RunKey(road, car, true));
        if (empty is { } e && (loaded is not { } l0 || e <= l0)) return (e, false);
        return loaded is { } l ? (l, true) : null;
    }

    /// <summary>
    /// Clears every best set on a road whose content has changed since, so no screen shows a time the road as it
    /// is cannot be measured against; the log says which.
    /// </summary>
    public static void ForgetChangedRoads(IPreferenceStore prefs, GameContent content, ILog log)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        foreach (var road in content.Roads)
        {
            var print = RoadPrint.Of(road);
            foreach (var car in content.Cars)
            {
                foreach (var loaded in (ReadOnlySpan<bool>)[false, true])
                {
                    var run = new RunKey(road.Name, car.Index, loaded);
                    var printKey = SavedKeys.ForRun(SavedKeys.BestRoadPrint, run);
                    var kept = prefs.GetString(printKey, "");
                    if (kept.Length == 0 || kept == print) continue;
                    prefs.SetFloat(SavedKeys.ForRun(SavedKeys.BestTime, run), 0);
                    prefs.SetString(printKey, "");
                    log.Write($"Best of {run} cleared: the road has changed since it was set");
                }
            }
        }
    }
}
