/*
 * Times a trade haul and prints its game figures beside its wall-clock cost. Run reads the
 * options, fills missing ones from the shipped content and refuses a bad route before any game is
 * booted, then hands HaulOnce to WallTimes.Measure. HaulOnce boots a game, brings it to the home
 * scene, and only then starts the clock and plays HaulTrip or, for a depot, ExportHaul. Results
 * come back through the captured feeders and haul, which each run overwrites, so the printed game
 * figures belong to the last run while the wall figures summarise the runs.
 */
using System.Diagnostics;
using System.Globalization;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;
using CargoRoad.Players;

namespace CargoRoad.Bench;

/// <summary>
/// One trade trip on a fresh game (see <see cref="HaulTrip"/>), warmed up and then timed like the other benches
/// (each run on a game booted afresh); prints its figure line last, with the cold first run beside it.
/// </summary>
public static class HaulCommand
{
    /// <summary>
    /// HaulTrip waits until the site's stock reaches this count, for at most (units + 1) * 100 /
    /// speed seconds: 3 units at speed 10 allow 40. Usage repeats the number in words, so change
    /// both together.
    /// </summary>
    public const int DefaultUnits = 3;

    private const double MaxDriveSeconds = 900;

    private const string Usage = "usage: haul [--from SITE] [--to PLACE] [--units N] [--car C] [--trailer T] [--driver careful|novice]   (default: the first production site and the place its cargo is sold to; a depot is first sold its import by hauls from the site that supplies it; N units to wait for at a site, default 3; a place that does not buy the cargo ends the trip at its finish; the driver of the loaded road, careful by default)";

    /// <summary>
    /// Run looks the values up by these same spellings, so a new or renamed option needs changing
    /// here, at its lookup and in Usage.
    /// </summary>
    private static readonly string[] Names = ["--from", "--to", "--units", "--car", "--trailer", "--driver"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, Names, out var values, out var error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--units", DefaultUnits, out var units, out error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--car", 1, out var car, out error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--trailer", 0, out var trailer, out error)) return Fail(error);
        if (units < 1 || car is < 1 or > 5 || trailer is < 0 or > 3) return Fail("--units must be at least 1, --car 1 to 5 and --trailer 0 to 3");
        var driverName = values.GetValueOrDefault("--driver") ?? "careful";
        // HaulOnce turns every name but "novice" into a null driver, so a misspelt name let
        // through here would run unnoticed as the careful one. The match is case-sensitive.
        if (driverName is not ("careful" or "novice")) return Fail("--driver must be careful or novice");

        var content = BenchGame.FindContent();
        var places = ContentLoader.Load(content).Places;
        var from = values.GetValueOrDefault("--from") ?? places.FirstOrDefault(p => p.Kind == PlaceKind.Production)?.Name;
        var origin = places.FirstOrDefault(p => p.Name == from);
        var to = values.GetValueOrDefault("--to") ?? origin?.Makes?.SoldTo;
        // The pattern also refuses null, which is what origin is when the name is unknown or the
        // content has no production site.
        if (origin is not { Kind: PlaceKind.Production or PlaceKind.Depot })
            return Fail($"'{from}' is not a production site or a depot");
        var supplier = ExportHaul.SupplierOf(places, origin.Name);
        if (origin.Kind == PlaceKind.Depot && supplier == null)
            return Fail($"no production site sells to '{from}', so its exports cannot be made from a fresh game");
        if (to == null || to == from || to == SavedKeys.StartPlace || places.All(p => p.Name != to))
            return Fail($"'{to}' is not a place to drive to");

        // Stays empty for a production site, so no feeder line is printed and the sum in rt adds
        // 0.
        var feeders = new List<HaulResult>();
        HaulResult haul = default;
        var wall = WallTimes.Measure(() => HaulOnce(content, car, trailer, driverName, origin, supplier, to, units, feeders, out haul));

        var c = CultureInfo.InvariantCulture;
        foreach (var f in feeders)
            Console.WriteLine(string.Create(c, $"feeder from={supplier!.Name} to={from} hauled={(f.Hauled ? "true" : "false")} loaded={f.Loaded} sold={f.Sold} coins_after={f.CoinsAfter:F0} game_s={f.Seconds:F2}"));
        if (haul.Stopped.Length > 0) Console.WriteLine(string.Create(c, $"stopped_at={haul.Stopped} fuel={CargoRoad.Game.Driving.FuelBar.fuelValue:F1}"));
        // The wall time spans the feeder hauls too, so rt adds their game seconds: 60 + 120 game
        // seconds over a 1.5 s median give 120.0.
        Console.WriteLine(string.Create(c, $"hauled={(haul.Hauled ? "true" : "false")} from={from} to={to} driver={driverName} loaded={haul.Loaded} kept={haul.Kept} sold={haul.Sold} coins_before={haul.CoinsBefore:F0} coins_after={haul.CoinsAfter:F0} game_s={haul.Seconds:F2} wall_s={wall.Median:F3} rt={(feeders.Sum(f => f.Seconds) + haul.Seconds) / wall.Median:F1} wall_min_s={wall.Fastest:F3} wall_spread_pct={wall.SpreadPercent:F1} runs={wall.Runs} cold_s={wall.Cold:F3}"));
        // A trip that stopped early also returns 0; only hauled= and stopped_at= tell it apart.
        return 0;
    }

    /// <summary>One haul on a freshly booted game standing in the home scene; returns the wall seconds of the haul.</summary>
    private static double HaulOnce(string content, int car, int trailer, string driverName, PlaceData origin, PlaceData? supplier, string to, int units, List<HaulResult> feeders, out HaulResult haul)
    {
        var session = BenchGame.Boot(content, car, trailer);
        // A driver of its own each run, so no run inherits another's state.
        IRoadDriver? driver = driverName == "novice" ? new NoviceDriver() : null;
        using var stage = session.Stage;
        stage.LoadSceneNow(SceneIds.Home);
        stage.RunFrame(0);
        var clock = Stopwatch.StartNew();
        // The list is shared by the runs; without this, earlier runs' feeders would pile up in the
        // output and inflate rt.
        feeders.Clear();
        if (origin.Kind == PlaceKind.Depot)
        {
            var export = ExportHaul.Play(session, supplier!, origin, to, units, MaxDriveSeconds, driver);
            feeders.AddRange(export.Feeders);
            haul = export.Export;
        }
        else haul = HaulTrip.Play(session, origin.Name, to, units, MaxDriveSeconds, driver);
        return clock.Elapsed.TotalSeconds;
    }

    private static int Fail(string error) => BenchArgs.Fail("haul", error, Usage);
}
