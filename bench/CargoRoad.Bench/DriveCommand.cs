using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Bench;

/// <summary>
/// Headless drive of a road in automatic, frames of exactly one physics step, until the car passes the finish or
/// 900 s of game time. The drive repeats: first untimed for a fixed wall time so the JIT has settled, then timed
/// several times; wall_s is the median of those runs, with the fastest and the spread on the line above. The last
/// line is the figure line: air_s is the time with both wheels off the ground, max_pitch the largest body tilt
/// either way in degrees, climb_m the rises of the ground under the car added up (the road's ascent as driven; a
/// stretch climbed again after rolling back counts again).
/// </summary>
public static class DriveCommand
{
    public const double MaxGameSeconds = 900;
    public const double WarmUpSeconds = 3;
    public const int TimedRuns = 7;

    private const string Usage = "usage: drive --road R --car C [--driver careful|gas]   (R 1 to 5, C 1 to 5; driver: gas on road 1, careful on the others)";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!DriveOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"drive: {error}");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var content = FindContent();
        var scene = options.Road + 1;
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds) DriveOnce(content, scene, options, out _, out _);

        var walls = new double[TimedRuns];
        RoadRunResult result = default;
        var load = 0.0;
        for (var i = 0; i < TimedRuns; i++) walls[i] = DriveOnce(content, scene, options, out result, out load);
        Array.Sort(walls);
        var median = walls[TimedRuns / 2];
        var spread = (walls[^1] - walls[0]) / median * 100;

        var c = CultureInfo.InvariantCulture;
        var fuel = FuelBar.fuelValue;
        Console.WriteLine(string.Create(c, $"fuel_left={fuel:F2} tank={FuelBar.maxTankFuel:F0} engine={(result.EngineDied ? "dead" : "on")} overheated={(result.Overheated ? "yes" : "no")} worst_tilt_deg={result.MaxTilt:F1} load_s={load:F3} wall_min_s={walls[0]:F3} wall_spread_pct={spread:F1} runs={TimedRuns}"));
        Console.WriteLine(string.Create(c, $"finished={(result.Finished ? "true" : "false")} road={options.Road} car={options.Car} driver={(options.Careful ? "careful" : "gas")} game_s={result.Seconds:F2} wall_s={median:F3} steps={result.Steps} rt={result.Seconds / median:F1} air_s={result.AirSeconds:F2} max_pitch={result.MaxTilt:F1} climb_m={result.Climb:F1}"));
        return 0;
    }

    /// <summary>One drive on a fresh stage; returns the wall seconds of the drive alone (not the scene build).</summary>
    private static double DriveOnce(string content, int scene, DriveOptions options, out RoadRunResult result, out double loadSeconds)
    {
        using var stage = NewStage(content, options.Car);
        var loadClock = Stopwatch.StartNew();
        stage.LoadSceneNow(scene);
        loadSeconds = loadClock.Elapsed.TotalSeconds;
        var clock = Stopwatch.StartNew();
        result = RoadRun.Drive(stage, options.Careful, MaxGameSeconds);
        return clock.Elapsed.TotalSeconds;
    }

    private static Stage NewStage(string contentDir, int car)
    {
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, car);
        prefs.SetInt(SavedKeys.SelectCar, car);
        return GameBoot.CreateStage(new StageServices { Prefs = prefs }, contentDir);
    }

    private static string FindContent()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, "cars.json"))) return beside;
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "cars.json"))) return candidate;
        }
        return beside;
    }
}
