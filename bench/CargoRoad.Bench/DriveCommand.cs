using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Bench;

/// <summary>
/// Headless drive of a road with gas held in automatic, frames of exactly one physics step, until the car passes
/// the finish or 900 s of game time. The last line is the figure line.
/// </summary>
public static class DriveCommand
{
    public const float FrameTime = 0.02f;
    public const double MaxGameSeconds = 900;
    public const int WarmUpFrames = 3000;

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!TryParse(args, out var road, out var car, out var error))
        {
            Console.Error.WriteLine($"drive: {error}");
            Console.Error.WriteLine("usage: drive --road R --car C   (R 1 to 5, C 1 to 5)");
            return 2;
        }

        var content = FindContent();
        var scene = road + 1;
        // A short untimed drive first, so the figures show the game's speed rather than the JIT's.
        using (var warmUp = NewStage(content, car))
        {
            warmUp.LoadSceneNow(scene);
            ButtonManager.gas = true;
            warmUp.RunFrames(WarmUpFrames, FrameTime);
        }

        using var stage = NewStage(content, car);

        var loadClock = Stopwatch.StartNew();
        stage.LoadSceneNow(scene);
        loadClock.Stop();
        ButtonManager.gas = true;
        var finish = stage.FindWithTag("Finish")!.Position.X;
        var start = stage.Clock.Time;
        var finished = false;
        var steps = 0L;
        var worstTilt = 0f;
        // Only the drive is timed; content loading and the scene build are reported apart.
        var clock = Stopwatch.StartNew();
        while (stage.Clock.Time - start < MaxGameSeconds)
        {
            stage.RunFrame(FrameTime);
            steps++;
            var body = Car.instance!.Entity;
            worstTilt = Math.Max(worstTilt, MathF.Abs(Tilt(body.Rotation)));
            if (body.Position.X > finish)
            {
                finished = true;
                break;
            }
        }
        clock.Stop();

        var game = stage.Clock.Time - start;
        var wall = clock.Elapsed.TotalSeconds;
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"fuel_left={FuelBar.fuelValue:F2} tank={FuelBar.maxTankFuel:F0} engine={(FuelBar.lifeEngine ? "on" : "dead")} worst_tilt_deg={worstTilt:F1} x={Car.instance!.Entity.Position.X:F1} finish_x={finish:F1} gear={Car.currentGear} load_s={loadClock.Elapsed.TotalSeconds:F3}"));
        Console.WriteLine(string.Create(c, $"finished={(finished ? "true" : "false")} road={road} car={car} game_s={game:F2} wall_s={wall:F3} steps={steps} rt={game / wall:F1}"));
        return 0;
    }

    private static Stage NewStage(string contentDir, int car)
    {
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, car);
        prefs.SetInt(SavedKeys.SelectCar, car);
        return GameBoot.CreateStage(new StageServices { Prefs = prefs }, contentDir);
    }

    /// <summary>Rotation folded into -180..180 degrees.</summary>
    public static float Tilt(float degrees)
    {
        var r = degrees % 360;
        if (r > 180) r -= 360;
        if (r < -180) r += 360;
        return r;
    }

    private static bool TryParse(string[] args, out int road, out int car, out string error)
    {
        road = car = 0;
        error = "";
        var list = args.Length > 0 && args[0] == "drive" ? args[1..] : args;
        for (var i = 0; i < list.Length; i++)
        {
            var name = list[i];
            if (name is not ("--road" or "--car"))
            {
                error = $"unknown argument '{name}'";
                return false;
            }
            if (i + 1 >= list.Length || !int.TryParse(list[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                error = $"{name} needs a whole number";
                return false;
            }
            if (name == "--road") road = value;
            else car = value;
            i++;
        }
        if (road is < 1 or > 5) error = "--road must be 1 to 5";
        else if (car is < 1 or > 5) error = "--car must be 1 to 5";
        return error.Length == 0;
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
