/*
 * Feeds the game replays that cannot be played and checks that they are turned down with a
 * readable message. Fine gives a valid recording and Unplayable spoils one value of it per row;
 * the same rows go straight to ReplayBoot.Boot and, saved in a temporary folder, to the bench
 * command. RunBench runs that command with the console redirected and returns its exit code and
 * error text. The remaining tests give the bench an answer for an ad slot that does not exist and
 * paths that are not files.
 */
using System.Numerics;
using CargoRoad.Bench;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Replay;

/// <summary>Replays that cannot be played, refused with one plain line by the boot and by the bench, never a trace.</summary>
public sealed class ReplayRefusalTests : IDisposable
{
    /// <summary>
    /// A fixed instant in UTC, matching the WallClockKind in Fine, so the recordings do not depend
    /// on when the tests run.
    /// </summary>
    private static readonly long Noon = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;

    private readonly string _folder = Directory.CreateTempSubdirectory("cargo-road-replay-refusal-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        SharedState.Reset();
    }

    /// <summary>
    /// Thirty frames of 0.02 s, 0.6 s in all, on an empty save.
    /// </summary>
    private static ReplayRecording Fine() => new()
    {
        Build = ReplayBoot.BuildId,
        Seed = 1,
        StartScene = SceneIds.Road2Km,
        StartWallTicks = Noon,
        WallClockKind = DateTimeKind.Utc,
        Save = [],
        Frames = Enumerable.Range(0, 30).Select(i => new ReplayFrame(0.02f, new Vector2(1280, 720), Noon, [])).ToArray(),
    };

    public static TheoryData<string, ReplayRecording, string> Unplayable()
    {
        var fine = Fine();
        // Changes frame 0 and keeps the other 29. The with expression makes a copy, so fine stays
        // valid for the next row.
        ReplayRecording FirstFrame(Func<ReplayFrame, ReplayFrame> change) => fine with { Frames = [change(fine.Frames[0]), .. fine.Frames.Skip(1)] };
        // Each row: a name for the failure text, the recording, and a part of the message
        // expected. In the last row a text stands where the game keeps a float, hence String
        // against Single.
        return new()
        {
            { "scene 99", fine with { StartScene = 99 }, "it starts in scene 99, which this game does not have" },
            { "a negative frame time", FirstFrame(f => f with { FrameTime = -1 }), "frame 0 lasts -1 s" },
            { "a canvas of 0", FirstFrame(f => f with { CanvasSize = Vector2.Zero }), "frame 0 has a canvas of 0 × 0" },
            { "an unknown ad network", FirstFrame(f => f with { Ads = [new(0, "nosuch", "x", AdAnswerKind.Loaded)] }), "unknown network 'nosuch'" },
            { "a session value of the wrong type", fine with { Session = [new("CargoRoad.Game.World.Score.coin", "lots")] }, "holds a String, where the game keeps a Single" },
        };
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void The_boot_refuses_a_value_out_of_range(string how, ReplayRecording recording, string message)
    {
        var e = Assert.Throws<ReplayRefusedException>(() => ReplayBoot.Boot(recording, ShippedContent.Dir));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{how}: {e.Message}");
    }

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void The_bench_refuses_it_in_one_line(string how, ReplayRecording recording, string message)
    {
        var file = Path.Combine(_folder, "bad.crr");
        // The writer has to accept the bad value, so that it is the bench that refuses it.
        ReplayWriter.Save(file, recording);

        var (code, error) = RunBench(file);

        Assert.True(code == 1 && error.Contains(message, StringComparison.Ordinal), $"{how}: exit {code}\n{error}");
        // Lines of a .NET stack trace begin this way, so the text must not appear in a plain
        // refusal.
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void The_bench_reports_an_answer_for_a_slot_the_game_never_made_as_another_way()
    {
        var fine = Fine();
        var file = Path.Combine(_folder, "slot.crr");
        // The network is a known one, so the recording gets past the checks that refuse the rows
        // above. It fails only in play, at frame 0, where the game has no slot 41 to answer, and
        // so the message is a different one.
        ReplayWriter.Save(file, fine with { Frames = [fine.Frames[0] with { Ads = [new(41, "admob", "unit", AdAnswerKind.Loaded)] }] });

        var (code, error) = RunBench(file);

        Assert.True(code == 1 && error.Contains("the replay went another way at frame 0", StringComparison.Ordinal), $"exit {code}\n{error}");
        Assert.DoesNotContain("   at ", error);
    }

    /// <summary>
    /// Both paths belong to Unix-like systems. Reading /dev/zero never reaches an end, so it has to
    /// be refused before its content is read.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "is not a regular file (a device)")]
    [InlineData("/tmp", "is a folder, not a replay file")]
    public void The_bench_refuses_what_is_no_file(string path, string message)
    {
        var (code, error) = RunBench(path);

        Assert.True(code == 1 && error.Contains(message, StringComparison.Ordinal), $"exit {code}\n{error}");
    }

    private static (int Code, string Error) RunBench(string file)
    {
        // The console streams belong to the whole process, so they are kept here and put back in
        // the finally block even if the command throws.
        var (stdout, stderr) = (Console.Out, Console.Error);
        using var error = new StringWriter();
        try
        {
            Console.SetOut(TextWriter.Null);
            Console.SetError(error);
            // The tuple is evaluated from left to right, so the error text is taken after the
            // command has run.
            return (ReplayCommand.Run([file]), error.ToString());
        }
        finally
        {
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }
    }
}
