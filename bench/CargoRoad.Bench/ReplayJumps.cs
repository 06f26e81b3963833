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
using CargoRoad.Players.Soak;

namespace CargoRoad.Bench;

/// <summary>
/// A long recording made headless by the soak's seeded player, and the time the replay controls take to jump
/// about in a recording: each jump back from the end is timed (a jump back plays the game again from the start,
/// so the later the moment, the dearer), and a replay that jumped must still end where the straight play ends.
/// </summary>
public static class ReplayJumps
{
    /// <summary>
    /// Plays <paramref name="minutes"/> of game with the soak's player on one game that is never restarted (its
    /// restarts are the headless soak's to make), its ads from the soak's networks, and writes the session.
    /// </summary>
    public static ReplayEndState Record(string path, int minutes, int seed, string contentDir)
    {
        SharedState.Reset();
        var wall = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        var gameClock = new ManualWallClock(wall.Now);
        var ads = new RecordingAdServer(new SoakAdServer(seed), "soak networks");
        var boot = GameBoot.Boot(new StageServices { Prefs = new MemoryPreferenceStore(), Seed = seed, RethrowHookErrors = false, WallClock = gameClock, Ads = new(ads) }, contentDir);
        using var stage = boot.Stage;
        var recorder = new ReplayRecorder(stage, GameBoot.FirstScene, wall, gameClock, ReplayBoot.BuildId, session: SessionValues.Capture) { Ads = ads };
        stage.LoadSceneNow(GameBoot.FirstScene);
        var walker = new SoakWalker(seed, boot.Content.Places);
        var total = (long)Math.Round(minutes * 60 / RoadRun.FrameTime);
        for (var frame = 0L; frame < total; frame++)
        {
            _ = walker.BeforeFrame(stage, frame);
            wall.Now += TimeSpan.FromSeconds(RoadRun.FrameTime);
            stage.RunFrame(RoadRun.FrameTime);
        }
        walker.LetGo();
        var end = ReplayEndState.Of(stage, recorder.FrameCount);
        ReplayWriter.Save(path, recorder.Recording());
        SharedState.Reset();
        return end;
    }

    /// <summary>Times jumps back from the end to moments spread over the recording, and one long jump forward; prints the figures.</summary>
    public static bool Measure(ReplayRecording recording, string contentDir, int jumps, ReplayEndState straight)
    {
        var clock = new Stopwatch();
        var bootTime = Stopwatch.StartNew();
        using var controls = new ReplayControls(() => ReplayBoot.Boot(recording, contentDir));
        var boot = bootTime.Elapsed.TotalSeconds;
        var length = controls.Length;
        var back = new List<double>();
        // From the end back to the latest moment first: the dearest jump there is.
        var targets = Enumerable.Range(0, jumps).Select(i => length * (jumps - i) / (jumps + 1.0)).Prepend(Math.Max(0, length - 1)).ToArray();
        foreach (var target in targets)
        {
            controls.JumpTo(length);
            clock.Restart();
            controls.JumpTo(target);
            back.Add(clock.Elapsed.TotalSeconds);
        }
        controls.JumpTo(10);
        clock.Restart();
        controls.JumpTo(length - 10);
        var forward = clock.Elapsed.TotalSeconds;
        controls.JumpTo(10);
        controls.Player.PlayToEnd();
        var end = controls.Session.EndState();
        var same = end.ToString() == straight.ToString();
        if (!same) Console.Error.WriteLine($"replay: after the jumps it ended at\n{end}\nnot at\n{straight}");
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine("jumps_back_s=" + string.Join(",", targets.Zip(back, (t, s) => string.Create(c, $"{t:F0}:{s:F3}"))));
        back.Sort();
        Console.WriteLine(string.Create(c,
            $"jumps={(same ? "ok" : "failed")} game_s={length:F1} frames={recording.Frames.Count} jump_max_s={back[^1]:F3} jump_median_s={back[back.Count / 2]:F3} jump_forward_s={forward:F3} boot_s={boot:F3} boots={controls.Boots}"));
        return same;
    }
}
