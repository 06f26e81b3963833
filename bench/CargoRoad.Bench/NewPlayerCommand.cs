using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Players;

namespace CargoRoad.Bench;

/// <summary>
/// The first trade of a first-time player on a fresh save (see <see cref="NewPlayer"/>), run once; prints what the
/// player did, then the figure line last.
/// </summary>
public static class NewPlayerCommand
{
    private const string Usage = "usage: newplayer [--seed S] [--record FILE.crr]   (S varies the player's small choices, not the game; default 1. The replay file shows the trade in the game window of the same build: --replay FILE.crr)";

    private static readonly string[] Names = ["--seed", "--record"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, Names, out var values, out var error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--seed", 1, out var seed, out error)) return Fail(error);

        var record = values.GetValueOrDefault("--record");
        if (record != null && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(record)))) return Fail($"the folder of '{record}' does not exist");

        // A fresh save: nothing in the store, so the game starts as it does on a first run. The game's wall clock
        // stands still, so a recording reads the same every time.
        SharedState.Reset();
        var wallClock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        var gameClock = new ManualWallClock(wallClock.Now);
        var session = GameBoot.Boot(new StageServices { Prefs = new MemoryPreferenceStore(), WallClock = gameClock }, BenchGame.FindContent());
        using var stage = session.Stage;
        var recorder = record is null ? null : new ReplayRecorder(stage, GameBoot.FirstScene, wallClock, gameClock, ReplayBoot.BuildId, session: SessionValues.Capture);
        stage.LoadSceneNow(GameBoot.FirstScene);
        stage.RunFrame(0);
        var clock = Stopwatch.StartNew();
        var result = NewPlayer.Play(session, seed);
        var wall = clock.Elapsed.TotalSeconds;
        if (recorder != null)
        {
            ReplayWriter.Save(record!, recorder.Recording());
            Console.WriteLine($"recorded {recorder.FrameCount} frames into {record}");
        }

        foreach (var step in result.Steps) Console.WriteLine(step);
        if (!result.Ok) Console.WriteLine("stopped_at=" + result.Stopped.Replace(' ', '_'));
        var c = CultureInfo.InvariantCulture;
        var firstCoin = double.IsNaN(result.FirstCoinSeconds) ? "none" : result.FirstCoinSeconds.ToString("F1", c);
        Console.WriteLine(string.Create(c, $"newplayer={(result.Ok ? "ok" : "failed")} first_coin_game_s={firstCoin} actions={result.Actions} loaded={result.Loaded} kept={result.Kept} sold={result.Sold} coins_before={result.CoinsBefore:F0} coins_after={result.CoinsAfter:F0} rt={result.Seconds / wall:F1}"));
        return 0;
    }

    private static int Fail(string error) => BenchArgs.Fail("newplayer", error, Usage);
}
