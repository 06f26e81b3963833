using System.Diagnostics;
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Players;

namespace CargoRoad.Bench;

/// <summary>
/// Races a road's ghost headless: the road driven twice with the careful driver on one save and data folder,
/// the first time after a wait at the start on the brake, sized so the second run is about 5 % faster. It checks that the first finish set the best and kept its ghost, that the second raced that ghost,
/// replaced the best and rewrote the ghost file with its own track. draw_us is the ghost's cost a frame: posing
/// its parts from the track and placing each of its shapes in the world, as the renderer does before it draws.
/// </summary>
public static class GhostCommand
{
    private const double MaxGameSeconds = 900;

    /// <summary>About the careful driver's pace on the roads, to size the first run's wait before the drive.</summary>
    private const double ParMetresPerSecond = 9.5;

    /// <summary>
    /// The first run's wait, a share of the par time: a truck that waits on the brake settles and starts a little
    /// better, so a wait of 6.5 % makes the first run about 5 % slower (faster_pct= says what it came to).
    /// </summary>
    private const double WaitShare = 0.065;

    private const string Usage = "usage: ghost --road R [--car C] [--keep DIR]   (R 1 to 5, C 1 to 5, default 1; --keep leaves the ghost files in DIR, a data folder the game can race them from)";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!BenchArgs.TryRead(args, ["--road", "--car", "--keep"], out var values, out var error)
            || !BenchArgs.TryWhole(values, "--road", 0, out var road, out error)
            || !BenchArgs.TryWhole(values, "--car", 1, out var car, out error))
            return BenchArgs.Fail("ghost", error, Usage);
        if (road is < 1 or > 5 || car is < 1 or > 5) return BenchArgs.Fail("ghost", "--road and --car are 1 to 5", Usage);

        if (values.GetValueOrDefault("--keep") is { } keep)
        {
            Directory.CreateDirectory(keep);
            return Race(road, car, keep);
        }
        var folder = Directory.CreateTempSubdirectory("cargo-road-ghost-bench-").FullName;
        try
        {
            return Race(road, car, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Race(int roadNumber, int car, string folder)
    {
        var log = new MemoryLog();
        var content = Game.Content.ContentLoader.Load(BenchGame.FindContent());
        var shelf = new GhostShelf(folder, ReplayBoot.BuildId, log);
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, car);
        prefs.SetInt(SavedKeys.SelectCar, car);
        var scene = roadNumber + 1;
        var data = content.RoadForScene(scene);
        var wait = (data.FinishX - data.StartX) / ParMetresPerSecond * WaitShare;
        var problems = new List<string>();

        // The game is started again for the second run, on the same save and data folder, so both runs start
        // alike: a restart in one game carries the gearbox's state from the finish into the next start.
        var clock = Stopwatch.StartNew();
        var (first, key) = DriveOnce(content, prefs, shelf, scene, wait, out _);
        var path = shelf.OwnPath(key);
        if (first is not { IsNew: true, Previous: null }) problems.Add($"the first finish did not set the best ({Describe(first)})");
        var firstGhost = TryLoad(path, problems, "after the first run");

        var (second, _) = DriveOnce(content, prefs, shelf, scene, 0, out var raced);
        var wall = clock.Elapsed.TotalSeconds;
        if (raced != 1) problems.Add($"the second run raced {raced} ghosts, not the first run's");
        if (second is not { IsNew: true } || second.Value.Previous != first?.Seconds) problems.Add($"the second run did not replace the best ({Describe(second)})");
        var ghost = TryLoad(path, problems, "after the second run");
        if (ghost != null && second is { } s && Math.Abs(ghost.Seconds - s.Seconds) > 1e-3) problems.Add($"the ghost kept is {ghost.Seconds:F2} s, not the second run's {s.Seconds:F2} s");
        if (ghost != null && firstGhost != null && ghost.Steps >= firstGhost.Steps) problems.Add("the ghost file still holds the slower run");
        var stored = BestTimes.Read(prefs, key, RoadPrint.Of(data));
        if (stored != second?.Seconds) problems.Add($"the store holds {stored} s as the best");

        var drawUs = ghost != null ? DrawMicroseconds(content, ghost) : double.NaN;
        var gameSeconds = (first?.Seconds ?? 0) + (second?.Seconds ?? 0);
        foreach (var problem in problems) Console.WriteLine("problem: " + problem);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"car={car} first_wait_s={wait:F2} faster_pct={(first is { } f && second is { } t ? 100 * (1 - t.Seconds / f.Seconds) : 0):F1} ghost_file_bytes={(File.Exists(path) ? new FileInfo(path).Length : 0)}"));
        Console.WriteLine(string.Create(c, $"ghost={(problems.Count == 0 ? "ok" : "failed")} road={roadNumber} best_s={second?.Seconds ?? 0:F2} previous_s={first?.Seconds ?? 0:F2} ghost_frames={ghost?.Frames ?? 0} draw_us={drawUs:F2} rt={gameSeconds / wall:F1}"));
        return problems.Count == 0 ? 0 : 1;
    }

    private static (BestOutcome? Outcome, RunKey Key) DriveOnce(Game.Content.GameContent content, MemoryPreferenceStore prefs, GhostShelf shelf, int scene, double wait, out int raced)
    {
        SharedState.Reset();
        var session = Game.GameBoot.Boot(new StageServices { Prefs = prefs }, content);
        session.Ghosts = shelf;
        using var stage = session.Stage;
        stage.LoadSceneNow(scene);
        var run = session.Road!.Run;
        var outcome = TimedRun.Drive(stage, run, wait, MaxGameSeconds);
        raced = run.Ghosts.Count;
        return (outcome, run.Key!.Value);
    }

    private static string Describe(BestOutcome? outcome) => outcome is { } o
        ? string.Create(CultureInfo.InvariantCulture, $"{o.Seconds:F2} s, previous {o.Previous?.ToString("F2", CultureInfo.InvariantCulture) ?? "none"}, new {o.IsNew}")
        : "the finish was not reached";

    private static GhostTrack? TryLoad(string path, List<string> problems, string when)
    {
        try
        {
            return GhostFile.Load(path, ReplayBoot.BuildId);
        }
        catch (GhostRefusedException e)
        {
            problems.Add($"no ghost {when}: {e.Message}");
            return null;
        }
    }

    // A ghost rider over the whole track, a frame a step: pose it, then every shape's outline in world space.
    private static double DrawMicroseconds(Game.Content.GameContent content, GhostTrack track)
    {
        var car = content.Cars.First(c => c.Index == track.Car);
        var (root, parts) = Game.Scenes.GhostCarBuilder.Build(car, "Measured ghost");
        var rider = new GhostRider { Track = track, Parts = parts, Steps = () => 0 };
        var sprites = root.GetAllInChildren<Sprite>(includeInactive: true);
        var sink = 0f;
        for (var warm = 0; warm < 2; warm++)
        {
            var clock = Stopwatch.StartNew();
            for (var step = 0; step < track.Frames; step++)
            {
                rider.PoseAt(step);
                foreach (var sprite in sprites)
                {
                    var outline = sprite.GetWorldOutline();
                    sink += outline.Length > 0 ? outline[0].X : sprite.Entity.Position.X;
                }
            }
            if (warm == 1)
            {
                GC.KeepAlive(sink);
                return clock.Elapsed.TotalMicroseconds / track.Frames;
            }
        }
        return double.NaN;
    }
}
