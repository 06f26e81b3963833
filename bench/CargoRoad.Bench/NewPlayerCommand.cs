using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.State;
using CargoRoad.Players;

namespace CargoRoad.Bench;

/// <summary>
/// The first trade of a first-time player on a fresh save (see <see cref="NewPlayer"/>), run once; prints what the
/// player did, then the figure line last.
/// </summary>
public static class NewPlayerCommand
{
    private const string Usage = "usage: newplayer [--seed S]   (S varies the player's small choices, not the game; default 1)";

    private static readonly string[] Names = ["--seed"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, Names, out var values, out var error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--seed", 1, out var seed, out error)) return Fail(error);

        // A fresh save: nothing in the store, so the game starts as it does on a first run.
        SharedState.Reset();
        var session = GameBoot.Boot(new StageServices { Prefs = new MemoryPreferenceStore() }, BenchGame.FindContent());
        using var stage = session.Stage;
        stage.LoadSceneNow(SceneIds.Home);
        stage.RunFrame(0);
        var clock = Stopwatch.StartNew();
        var result = NewPlayer.Play(session, seed);
        var wall = clock.Elapsed.TotalSeconds;

        foreach (var step in result.Steps) Console.WriteLine(step);
        if (!result.Ok) Console.WriteLine("stopped_at=" + result.Stopped.Replace(' ', '_'));
        var c = CultureInfo.InvariantCulture;
        var firstCoin = double.IsNaN(result.FirstCoinSeconds) ? "none" : result.FirstCoinSeconds.ToString("F1", c);
        Console.WriteLine(string.Create(c, $"newplayer={(result.Ok ? "ok" : "failed")} first_coin_game_s={firstCoin} actions={result.Actions} loaded={result.Loaded} kept={result.Kept} sold={result.Sold} coins_before={result.CoinsBefore:F0} coins_after={result.CoinsAfter:F0} rt={result.Seconds / wall:F1}"));
        return 0;
    }

    private static int Fail(string error) => BenchArgs.Fail("newplayer", error, Usage);
}
