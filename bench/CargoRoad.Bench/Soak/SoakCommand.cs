/*
 * Runs the soak from the command line in one of two modes. Without --replay it checks the options,
 * makes a fresh save folder, lets a SoakRun play while a ReplayFileRecorder listens, and prints
 * the results, asking the recorder for its files once the run is over. With --replay it hands a
 * saved file to SoakReplay and prints the end state. Both modes return 0 for success and 1 for a
 * failed run or a refused file.
 */
using System.Globalization;
using CargoRoad.Engine.Replay;
using CargoRoad.Players.Soak;

namespace CargoRoad.Bench.Soak;

/// <summary>
/// The whole game played headless for a while with random but plausible input, every invariant checked after
/// every frame (see <see cref="SoakRun"/>); prints the figure line last, and on a failure the seed and the file
/// that plays it again.
/// </summary>
public static class SoakCommand
{
    private const string Usage = "usage: soak [--minutes M] [--seed S] [--out DIR] | soak --replay FILE   (M minutes of game time, default 5; seed default 1; the save, the action list and a failure's replay go to DIR, default a fresh temporary folder; --replay plays a failed soak's .crr file and prints where it ended)";

    private static readonly string[] Names = ["--minutes", "--seed", "--out", "--replay"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, Names, out var values, out var error)) return Fail(error);
        // Checked before the other values are parsed, so with --replay a given --minutes, --seed
        // or --out has no effect.
        if (values.GetValueOrDefault("--replay") is { } file) return Replay(file);
        if (!BenchArgs.TryWhole(values, "--minutes", 5, out var minutes, out error)) return Fail(error);
        if (!BenchArgs.TryWhole(values, "--seed", 1, out var seed, out error)) return Fail(error);
        if (minutes < 1) return Fail("--minutes must be at least 1");
        var folder = values.GetValueOrDefault("--out") ?? Path.Combine(Path.GetTempPath(), $"cargo-road-soak-{seed}-{Guid.NewGuid():N}");
        // A save of its own every time, as on a fresh install.
        var data = Path.Combine(folder, $"data-{Guid.NewGuid():N}");
        // Creates the output folder too, since the data folder lies inside it; the recorder's
        // files go there later.
        Directory.CreateDirectory(data);

        var settings = new SoakSettings { Minutes = minutes, Seed = seed, ContentDir = BenchGame.FindContent(), DataDir = data };
        var recorder = new ReplayFileRecorder(folder);
        SoakResult result;
        // The run is disposed before anything is printed or saved; the result and the recorder
        // outlive it.
        using (var run = new SoakRun(settings, recorder)) result = run.Play();

        var c = CultureInfo.InvariantCulture;
        // Sorted by scene so that runs can be compared: four loads of scene 1 and two of scene 6
        // read "1:4 6:2".
        var byScene = string.Join(" ", result.LoadsByScene.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}"));
        Console.WriteLine(string.Create(c, $"loads_by_scene={byScene} restarts={result.Restarts} flushes={result.Flushes} sales={result.Sales} purchases={result.Purchases} end_mb={result.EndMb:F0}"));
        Console.WriteLine(result.Tally.ToString());
        Console.WriteLine("heap_mb_by_minute=" + string.Join(",", result.HeapMb.Select(m => m.ToString("F1", c))));
        if (result.Failure is { } failure)
        {
            // Must come before the lines below, because Save is what sets the ActionsPath they
            // print.
            var replay = recorder.Save(seed, failure.ToString());
            Console.WriteLine($"failure: {failure}");
            Console.WriteLine($"end: {result.EndState}");
            Console.WriteLine($"replay: {replay} (soak --replay {replay}), seed {seed}, actions in {recorder.ActionsPath}");
        }
        else
        {
            recorder.SaveActions(seed, "none");
        }
        Console.WriteLine(result.Line());
        return result.Ok ? 0 : 1;
    }

    private static int Replay(string file)
    {
        try
        {
            var (end, ads) = SoakReplay.Play(file, BenchGame.FindContent());
            Console.WriteLine($"ads: {ads} full_screen_ads={ads.FullScreen} closed_early={ads.ClosedEarly}");
            Console.WriteLine(end);
            return 0;
        }
        catch (ReplayRefusedException e)
        {
            // Only a refused file becomes a message and exit code 1; any other exception passes to
            // the caller.
            Console.Error.WriteLine($"soak: {e.Message}");
            return 1;
        }
    }

    private static int Fail(string error) => BenchArgs.Fail("soak", error, Usage);
}
