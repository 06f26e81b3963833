using System.Globalization;

namespace CargoRoad.Game.Bests;

/// <summary>How run times read: "1:12.4", and the arrival's line with the best and the difference.</summary>
public static class RunTimeText
{
    /// <summary>Minutes and seconds to a tenth, "1:12.4"; under a minute "0:58.0". Rounded once, so 59.96 s reads "1:00.0".</summary>
    public static string Clock(float seconds)
    {
        var tenths = (long)Math.Round(seconds * 10.0, MidpointRounding.AwayFromZero);
        var minutes = tenths / 600;
        var rest = tenths % 600;
        return string.Create(CultureInfo.InvariantCulture, $"{minutes}:{rest / 10:00}.{rest % 10}");
    }

    /// <summary>
    /// "1:12.4 — new best, −3.1 s"; the first finish "1:12.4 — new best"; a slower run "1:15.5 — best 1:12.4, +3.1 s".
    /// </summary>
    public static string Arrival(BestOutcome outcome)
    {
        var time = Clock(outcome.Seconds);
        if (outcome.IsNew)
            return outcome.Previous is { } before ? $"{time} — new best, {Difference(outcome.Seconds - before)}" : $"{time} — new best";
        return outcome.Previous is { } best ? $"{time} — best {Clock(best)}, {Difference(outcome.Seconds - best)}" : time;
    }

    /// <summary>"BEST 1:12.4" for the Go panel, "with cargo" added when that was the loaded run; "No best yet" without one.</summary>
    public static string GoPanel((float Seconds, bool Loaded)? best) => best is { } b
        ? "BEST " + Clock(b.Seconds) + (b.Loaded ? " with cargo" : "")
        : "No best yet";

    // A true minus sign, as a faster time reads on a stopwatch.
    private static string Difference(float seconds)
    {
        var tenths = Math.Round(Math.Abs(seconds) * 10.0, MidpointRounding.AwayFromZero) / 10.0;
        var sign = seconds < 0 ? "−" : "+";
        return string.Create(CultureInfo.InvariantCulture, $"{sign}{tenths:0.0} s");
    }
}
