/*
 * Runs the program on replay files it must turn down, and checks the exit code, the message and
 * that no data folder appears. Make builds the file for each named case. Four cases are wrong as
 * files: a device, a pipe, a folder and one that is too big. The other four are written by
 * ReplayWriter from Fine with one value spoilt, so they fail on their content. The last test does
 * the same for a recording path that cannot be written. The cases rely on Linux paths and the
 * mkfifo command.
 */
using System.Diagnostics;
using System.Numerics;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;

namespace CargoRoad.Desktop.Tests.Replay;

/// <summary>Replay files the game must refuse at once with one plain line, before any folder or window opens.</summary>
public class ReplayFileRefusalTests
{
    /// <summary>
    /// A minimal recording of one 0.02 s frame, with an empty save and no ad answers. Each content
    /// case changes one value of it, so the refusal can be pinned on that value. Keep the rest
    /// valid, or the cases would be refused for another reason.
    /// </summary>
    private static ReplayRecording Fine() => new()
    {
        Build = ReplayBoot.BuildId,
        Seed = 1,
        StartScene = 3,
        StartWallTicks = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks,
        WallClockKind = DateTimeKind.Utc,
        Save = [],
        Frames = [new(0.02f, new Vector2(1280, 720), new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks, [])],
    };

    /// <summary>Makes the file for a case in <paramref name="folder"/>; returns its path.</summary>
    private static string Make(string how, string folder)
    {
        var path = Path.Combine(folder, "case.crr");
        switch (how)
        {
            // This device gives zeros without end, so a program that read it to the end would
            // never finish. It has to be refused by its kind.
            case "/dev/zero":
                return "/dev/zero";
            case "a pipe":
                // Waits for mkfifo to exit so that the pipe exists before its path is used.
                // Opening a pipe to read normally blocks until someone writes, so the program must
                // look at the kind first.
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                return path;
            case "a folder":
                Directory.CreateDirectory(path);
                return path;
            case "65 MB":
                // SetLength gives the file its size without any data being written: 65 × 1,048,576
                // = 68,157,440 bytes, one MB over the limit in the message.
                using (var file = File.Create(path)) file.SetLength(65L * 1024 * 1024);
                return path;
            case "scene 99":
                // The writer accepts the value, so it is the program's reading of the file that
                // has to refuse it.
                ReplayWriter.Save(path, Fine() with { StartScene = 99 });
                return path;
            case "a negative frame time":
                ReplayWriter.Save(path, Fine() with { Frames = [Fine().Frames[0] with { FrameTime = -0.5f }] });
                return path;
            case "a canvas of 0":
                ReplayWriter.Save(path, Fine() with { Frames = [Fine().Frames[0] with { CanvasSize = Vector2.Zero }] });
                return path;
            case "an unknown ad slot":
                ReplayWriter.Save(path, Fine() with { Frames = [Fine().Frames[0] with { Ads = [new(3, "nosuch", "unit", AdAnswerKind.Loaded)] }] });
                return path;
            default:
                // A case name without a branch fails at once instead of handing the program a path
                // with nothing at it.
                throw new ArgumentOutOfRangeException(nameof(how), how, null);
        }
    }

    [Theory]
    [InlineData("/dev/zero", "is not a regular file (a device)")]
    [InlineData("a pipe", "is not a regular file (a pipe)")]
    [InlineData("a folder", "is a folder, not a replay file")]
    [InlineData("65 MB", "is 65 MB, more than a replay can be (64 MB)")]
    [InlineData("scene 99", "it starts in scene 99, which this game does not have")]
    [InlineData("a negative frame time", "frame 0 lasts -0.5 s")]
    [InlineData("a canvas of 0", "frame 0 has a canvas of 0 × 0")]
    [InlineData("an unknown ad slot", "an answer for ad slot 3 of an unknown network 'nosuch'")]
    public void A_replay_that_cannot_be_played_is_refused_in_one_line_before_anything_opens(string how, string message)
    {
        using var folder = new TempFolder("cargo-road-replay-refused-");
        var file = Make(how, folder.Path);
        var dataDir = Path.Combine(folder.Path, "data");

        var result = DesktopProgram.Run(["--replay", file, "--data-dir", dataDir], withDisplay: false);

        Assert.True(result.ExitCode == 1, $"{how}: {result}");
        Assert.Contains(message, result.Stderr);
        // Stack trace lines in .NET start this way, so their absence shows a handled refusal and
        // not a crash.
        Assert.DoesNotContain("   at ", result.Stderr);
        // Trimmed first, since the closing line break would otherwise count as a second, empty
        // line.
        Assert.Single(result.Stderr.Trim().Split("\n"));
        Assert.False(Directory.Exists(dataDir), "the data folder was made");
    }

    [Fact]
    public void A_record_file_where_nothing_can_be_written_is_refused_at_start()
    {
        using var folder = new TempFolder("cargo-road-record-refused-");
        // /proc takes no new files, even from root, unlike a folder without write permission.
        const string file = "/proc/cargo-road-run.crr";

        var result = DesktopProgram.Run(["--record", file, "--data-dir", Path.Combine(folder.Path, "data"), "--frames", "1"], withDisplay: false);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains($"the replay '{file}' cannot be written", result.Stderr);
    }
}
