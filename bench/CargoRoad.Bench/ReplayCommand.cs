using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Content;
using CargoRoad.Game.Replay;

namespace CargoRoad.Bench;

/// <summary>
/// Plays a replay file headless, as fast as it goes, warmed up and then timed like the other benches (each run
/// boots the game afresh), and prints where the session ended, last.
/// </summary>
public static class ReplayCommand
{
    private const string Usage = "usage: replay FILE [--batch N] [--jumps J] | replay --record FILE [--minutes M] [--seed S]   (a .crr file the game recorded; N frames played per step, default 1: the end is the same for any N; J jumps back from the end timed, as the replay controls make them; --record writes M minutes, default 10, of the soak's seeded player, seed default 1)";

    private static readonly string[] Names = ["--batch", "--jumps"];

    private static readonly string[] RecordNames = ["--record", "--minutes", "--seed"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length > 0 && args[0] == "--record") return Record(args);
        if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal)) return BenchArgs.Fail("replay", "a replay file is needed", Usage);
        if (!BenchArgs.TryRead(args[1..], Names, out var values, out var error)) return BenchArgs.Fail("replay", error, Usage);
        if (!BenchArgs.TryWhole(values, "--batch", 1, out var batch, out error)) return BenchArgs.Fail("replay", error, Usage);
        if (batch < 1) return BenchArgs.Fail("replay", "--batch must be at least 1", Usage);
        if (!BenchArgs.TryWhole(values, "--jumps", 0, out var jumps, out error)) return BenchArgs.Fail("replay", error, Usage);

        ReplayRecording recording;
        try
        {
            recording = ReplayReader.Load(args[0], ReplayBoot.BuildId);
            // Booted once before timing, so a file the game cannot start from is told apart from one that breaks later.
            using var probe = ReplayBoot.Boot(recording, BenchGame.FindContent()).Session.Stage;
        }
        catch (Exception e) when (e is ReplayRefusedException or ContentException)
        {
            Console.Error.WriteLine($"replay: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // A save in the file the game cannot start from (a car it does not have, say) is the file's fault too.
            Console.Error.WriteLine($"replay: the replay '{args[0]}' could not start: {e.Message}");
            return 1;
        }

        string? failed = null;
        ReplayEndState? end = null;
        var wall = WallTimes.Measure(() => PlayOnce(recording, batch, ref failed, out end));
        if (failed != null)
        {
            Console.Error.WriteLine($"replay: {failed}");
            return 1;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game_s={recording.Seconds:F2} wall_s={wall.Median:F3} rt={recording.Seconds / wall.Median:F1} wall_min_s={wall.Fastest:F3} wall_spread_pct={wall.SpreadPercent:F1} runs={wall.Runs} cold_s={wall.Cold:F3}"));
        if (jumps > 0 && !ReplayJumps.Measure(recording, BenchGame.FindContent(), jumps, end!)) return 1;
        Console.WriteLine(end);
        return 0;
    }

    private static int Record(string[] args)
    {
        if (!BenchArgs.TryRead(args, RecordNames, out var values, out var error)) return BenchArgs.Fail("replay", error, Usage);
        if (!BenchArgs.TryWhole(values, "--minutes", 10, out var minutes, out error)) return BenchArgs.Fail("replay", error, Usage);
        if (!BenchArgs.TryWhole(values, "--seed", 1, out var seed, out error)) return BenchArgs.Fail("replay", error, Usage);
        if (minutes < 1) return BenchArgs.Fail("replay", "--minutes must be at least 1", Usage);
        var path = values["--record"];
        var end = ReplayJumps.Record(path, minutes, seed, BenchGame.FindContent());
        Console.WriteLine($"Replay saved to {Path.GetFullPath(path)}");
        Console.WriteLine(end);
        return 0;
    }

    /// <summary>Boots the recording's game and plays it to the end; returns the wall seconds, boot included.</summary>
    private static double PlayOnce(ReplayRecording recording, int batch, ref string? failed, out ReplayEndState? end)
    {
        var clock = Stopwatch.StartNew();
        var replay = ReplayBoot.Boot(recording, BenchGame.FindContent());
        end = null;
        using var stage = replay.Session.Stage;
        try
        {
            while (replay.Player.Play(batch) > 0)
            {
            }
        }
        catch (ReplayDivergedException e)
        {
            // A replay that diverges once diverges every time: no point timing it further.
            failed ??= e.Message;
        }
        catch (Exception e)
        {
            // A file that passed every check can still drive the game somewhere it breaks: say where, not how.
            failed ??= $"the replay stopped at frame {replay.Player.Played} on an error: {e.Message}";
        }
        var wall = clock.Elapsed.TotalSeconds;
        end = replay.EndState();
        return wall;
    }
}
