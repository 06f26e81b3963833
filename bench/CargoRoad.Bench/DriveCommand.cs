using System.Diagnostics;
using System.Globalization;
using CargoRoad.Game.Driving;
using CargoRoad.Players;

namespace CargoRoad.Bench;

/// <summary>
/// Headless drive of a road in automatic, frames of exactly one physics step, until the car passes the finish or
/// 900 s of game time. The drive repeats: first untimed for a fixed wall time so the JIT has settled, then timed
/// several times; wall_s is the median of those runs, with the fastest and the spread on the line above. The last
/// line is the figure line: top_kmh is the highest speed the gauge showed, air_s the time with both wheels off the
/// ground, max_pitch the largest body tilt either way in degrees, climb_m the rises of the ground under the car
/// added up (the road's ascent as driven; a stretch climbed again after rolling back counts again).
/// </summary>
public static class DriveCommand
{
    public const double MaxGameSeconds = 900;

    /// <summary>Where the novice takes its full load, and the stock it waits for there.</summary>
    public const string NoviceSite = "Farm";

    public const int FullStock = 20;

    private const string Usage = "usage: drive --road R --car C [--driver careful|gas|novice] [--trailer T]   (R 1 to 5, C 1 to 5; driver: gas on road 1, careful on the others; the novice first loads a full stock at the farm; T the trailer slot, 0 none)";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!DriveOptions.TryParse(args, out var options, out var error)) return BenchArgs.Fail("drive", error, Usage);

        var content = BenchGame.FindContent();
        if (options.Novice) return Novice(content, options);
        var scene = options.Road + 1;
        RoadRunResult result = default;
        var load = 0.0;
        var wall = WallTimes.Measure(() => DriveOnce(content, scene, options, out result, out load));

        var c = CultureInfo.InvariantCulture;
        var fuel = FuelBar.fuelValue;
        Console.WriteLine(string.Create(c, $"fuel_left={fuel:F2} tank={FuelBar.maxTankFuel:F0} engine={(result.EngineDied ? "dead" : "on")} overheated={(result.Overheated ? "yes" : "no")} worst_tilt_deg={result.MaxTilt:F1} load_s={load:F3} wall_min_s={wall.Fastest:F3} wall_spread_pct={wall.SpreadPercent:F1} runs={wall.Runs}"));
        Console.WriteLine(string.Create(c, $"finished={(result.Finished ? "true" : "false")} road={options.Road} car={options.Car} driver={(options.Careful ? "careful" : "gas")} game_s={result.Seconds:F2} wall_s={wall.Median:F3} steps={result.Steps} rt={result.Seconds / wall.Median:F1} top_kmh={result.TopSpeed:F1} air_s={result.AirSeconds:F2} max_pitch={result.MaxTilt:F1} climb_m={result.Climb:F1}"));
        return 0;
    }

    // Run once, as a haul: a full load from the farm's stock, the road driven with only the gas held.
    private static int Novice(string content, DriveOptions options)
    {
        var session = BenchGame.Boot(content, options.Car, options.Trailer);
        using var stage = session.Stage;
        stage.LoadSceneNow(Game.State.SceneIds.Home);
        stage.RunFrame(0);
        var clock = Stopwatch.StartNew();
        var run = LoadedRoad.Play(session, NoviceSite, FullStock, options.Road, new NoviceDriver(), MaxGameSeconds);
        var wall = clock.Elapsed.TotalSeconds;
        var d = run.Drive;
        var c = CultureInfo.InvariantCulture;
        if (run.Stopped.Length > 0) Console.WriteLine(string.Create(c, $"stopped_at={run.Stopped} fuel={FuelBar.fuelValue:F1} engine={(d.EngineDied ? "dead" : "on")} worst_tilt_deg={d.MaxTilt:F1}"));
        Console.WriteLine(string.Create(c, $"finished={(d.Finished ? "true" : "false")} road={options.Road} car={options.Car} trailer={options.Trailer} driver=novice loaded={run.Loaded} kept={run.Kept} kept_pct={(run.Loaded > 0 ? 100.0 * run.Kept / run.Loaded : 0):F0} game_s={d.Seconds:F2} fuel_left={FuelBar.fuelValue:F1} max_pitch={d.MaxTilt:F1} top_kmh={d.TopSpeed:F1} air_s={d.AirSeconds:F2} wall_s={wall:F3}"));
        return 0;
    }

    /// <summary>One drive on a fresh stage; returns the wall seconds of the drive alone (not the scene build).</summary>
    private static double DriveOnce(string content, int scene, DriveOptions options, out RoadRunResult result, out double loadSeconds)
    {
        using var stage = BenchGame.Boot(content, options.Car, options.Trailer).Stage;
        var loadClock = Stopwatch.StartNew();
        stage.LoadSceneNow(scene);
        loadSeconds = loadClock.Elapsed.TotalSeconds;
        var clock = Stopwatch.StartNew();
        result = RoadRun.Drive(stage, options.Careful, MaxGameSeconds);
        return clock.Elapsed.TotalSeconds;
    }
}
