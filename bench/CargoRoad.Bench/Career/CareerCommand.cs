using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.State;

namespace CargoRoad.Bench.Career;

/// <summary>
/// A steady trader's career from a fresh save (see <see cref="CareerTrader"/>), run once for M game minutes; prints
/// each trip and purchase, then the figure line last. Sales are the trips that sold at least one item.
/// </summary>
public static class CareerCommand
{
    private const string Usage = "usage: career [--minutes M] [--seed S]   (M game minutes from a fresh save, default 60; S seeds the game and the trader's small choices, default 1)";

    private static readonly string[] Names = ["--minutes", "--seed"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, Names, out var values, out var error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--minutes", 60, out var minutes, out error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--seed", 1, out var seed, out error)) return Fail(error);
        if (minutes < 1) return Fail("--minutes must be at least 1");

        // A fresh save: nothing in the store, so the game starts as it does on a first run.
        SharedState.Reset();
        var wallClock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        var session = GameBoot.Boot(new StageServices { Prefs = new MemoryPreferenceStore(), WallClock = wallClock, Seed = seed }, BenchGame.FindContent());
        using var stage = session.Stage;
        stage.LoadSceneNow(GameBoot.FirstScene);
        stage.RunFrame(0);
        var clock = Stopwatch.StartNew();
        var result = new CareerTrader(session, seed).Play(minutes);
        var wall = clock.Elapsed.TotalSeconds;

        foreach (var step in result.Steps) Console.WriteLine(step);
        if (!result.Ok) Console.WriteLine("stopped_at=" + result.Stopped.Replace(' ', '_'));
        var c = CultureInfo.InvariantCulture;
        var hours = result.Seconds / 3600;
        var firstUpgrade = double.IsNaN(result.FirstUpgradeMinute) ? "-" : result.FirstUpgradeMinute.ToString("F1", c);
        var secondCar = double.IsNaN(result.SecondCarMinute) ? "-" : result.SecondCarMinute.ToString("F1", c);
        Console.WriteLine(string.Create(c, $"items_sold={result.ItemsSold} game_min={result.Seconds / 60:F1}"));
        Console.WriteLine(string.Create(c, $"career={(result.Ok ? "ok" : "failed")} minutes={minutes} hauls={result.Hauls} sales_per_hour={result.Sales / hours:F1} coins_per_hour={result.Earned / hours:F0} first_upgrade_min={firstUpgrade} second_car_min={secondCar} upgrades={result.Upgrades} rt={result.Seconds / wall:F1}"));
        return 0;
    }

    private static int Fail(string error) => BenchArgs.Fail("career", error, Usage);
}
