using System.Diagnostics;
using System.Globalization;
using CargoRoad.Players.Soak;
using CargoRoad.Players.Soak.Checks;
using CargoRoad.Desktop.CommandLine;
using CargoRoad.Desktop.Hosting;
using CargoRoad.Engine.Core;
using CargoRoad.Game;

namespace CargoRoad.Bench;

/// <summary>
/// The real desktop host on the current display, played by the soak's seeded player through the host's input
/// path for a stretch of wall time. It watches the process's memory: after the first two minutes it may grow by
/// <see cref="MaxGrowthMb"/> at most (a shorter run reports the growth of its last quarter, unjudged). Prints the
/// figure line last.
/// </summary>
public static class WindowSoakCommand
{
    public const double MaxGrowthMb = 5;

    private const double SettleMinutes = 2;

    /// <summary>The share of a run shorter than the settling time spent warming up (start-up memory climbs for a minute or more).</summary>
    private const double ShortRunSettle = 0.75;

    private const string Usage = "usage: window-soak [--minutes M] [--seed S] [--data-dir DIR]   (M minutes of wall time in a window on $DISPLAY, default 10; seed default 1; the save goes to DIR, default a fresh temporary folder)";

    private static readonly string[] Names = ["--minutes", "--seed", "--data-dir"];

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, Names, out var values, out var error)) return BenchArgs.Fail("window-soak", error, Usage);
        if (!BenchArgs.TryWhole(values, "--minutes", 10, out var minutes, out error)) return BenchArgs.Fail("window-soak", error, Usage);
        if (!BenchArgs.TryWhole(values, "--seed", 1, out var seed, out error)) return BenchArgs.Fail("window-soak", error, Usage);
        if (minutes < 1) return BenchArgs.Fail("window-soak", "--minutes must be at least 1", Usage);
        var dataDir = values.GetValueOrDefault("--data-dir") ?? Path.Combine(Path.GetTempPath(), $"cargo-road-window-soak-{seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dataDir);

        var contentDir = SceneChoice.ContentDir;
        var boot = GameBoot.Boot(new StageServices(), contentDir);
        var places = boot.Content.Places;
        boot.Stage.Dispose();
        var script = new SoakScript(new SoakWalker(seed, places), new Random(seed), TimeSpan.FromMinutes(minutes), TimeSpan.FromMinutes(Math.Min(SettleMinutes, minutes * ShortRunSettle)));
        using var hostErrors = new StringWriter();
        var exit = new GameHost(new HostOptions { DataDir = dataDir, Mute = true }, TextWriter.Null, hostErrors) { Script = script }.Run();

        var logFile = Path.Combine(dataDir, DataFolder.LogFileName);
        var log = File.Exists(logFile) ? File.ReadAllText(logFile) : "";
        var errors = log.Split('\n').Count(LogErrorCheck.IsError);
        var traced = log.Contains("\n   at ", StringComparison.Ordinal) || hostErrors.ToString().Contains("   at ", StringComparison.Ordinal);
        var growth = script.EndMb - script.StartMb;
        // Memory still climbs while a short run warms up, so only a run past the settling time is held to the limit.
        var grew = minutes > SettleMinutes && growth > MaxGrowthMb;
        var ok = exit == GameHost.ExitOk && errors == 0 && !traced && script.Frames > 0 && !grew;
        if (hostErrors.ToString().Trim() is { Length: > 0 } said) Console.Error.WriteLine(said);
        if (exit != GameHost.ExitOk) Console.Error.WriteLine($"window-soak: the game exited {exit}");
        if (errors > 0 || traced) Console.Error.WriteLine($"window-soak: {errors} hook or routine errors{(traced ? ", and a stack trace" : "")} in {logFile}");
        if (grew) Console.Error.WriteLine($"window-soak: the memory grew by {growth:F1} MB after the first {script.Settle.TotalMinutes:0.#} minutes, more than {MaxGrowthMb} MB");
        Console.WriteLine("rss_mb_by_minute=" + string.Join(",", script.ByMinute.Select(m => m.Rss.ToString("F1", CultureInfo.InvariantCulture))));
        Console.WriteLine("heap_mb_by_minute=" + string.Join(",", script.ByMinute.Select(m => m.Heap.ToString("F1", CultureInfo.InvariantCulture))));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window-soak={(ok ? "ok" : "failed")} minutes={minutes} frames={script.Frames} errors={errors + (traced ? 1 : 0)} rss_start_mb={script.StartMb:F1} rss_end_mb={script.EndMb:F1} growth_mb={growth:F1}"));
        return ok ? 0 : 1;
    }

    /// <summary>The soak's player at the window's input, a clock of wall time, and the memory taken as it goes.</summary>
    private sealed class SoakScript(SoakWalker walker, Random random, TimeSpan length, TimeSpan settle) : IHostScript
    {
        private readonly Stopwatch _wall = Stopwatch.StartNew();
        private int _minutesTaken;
        private int _cardFrames;

        public long Frames { get; private set; }

        public TimeSpan Settle => settle;

        public double StartMb { get; private set; } = double.NaN;

        public double EndMb { get; private set; } = double.NaN;

        /// <summary>The process's memory and the managed heap's, after each minute.</summary>
        public List<(double Rss, double Heap)> ByMinute { get; } = [];

        public bool Stop
        {
            get
            {
                if (_wall.Elapsed < length) return false;
                if (double.IsNaN(EndMb)) EndMb = Rss();
                walker.LetGo();
                return true;
            }
        }

        public void BeforeFrame(Stage stage)
        {
            // Restarts and fresh saves are the headless soak's to make; here the one game runs on.
            _ = walker.BeforeFrame(stage, Frames);
            Frames++;
            var elapsed = _wall.Elapsed;
            if (double.IsNaN(StartMb) && elapsed >= settle) StartMb = Rss();
            if (elapsed.TotalMinutes >= _minutesTaken + 1)
            {
                _minutesTaken++;
                ByMinute.Add((Rss(), GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0)));
            }
        }

        // A card is watched for a while, to its end or closed early.
        public bool ClosesCard()
        {
            if (_cardFrames == 0) _cardFrames = random.Next(30, 60 * 20);
            if (--_cardFrames > 0) return false;
            return true;
        }

        private static double Rss()
        {
            // What the process holds after a full collection: garbage waiting for the collector is no growth.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var process = Process.GetCurrentProcess();
            return process.WorkingSet64 / (1024.0 * 1024.0);
        }
    }
}
