/*
 * Checks what is refused before a replay plays, in two stages. ReplayReader turns away paths that
 * are no regular file, files over the size limit and contents with too large a count. ReplayLimits
 * then judges the values of a recording already in memory. Fine supplies a recording that passes,
 * and the out-of-range cases each change one value of it.
 */
using System.Diagnostics;
using System.Numerics;
using CargoRoad.Engine.Replay;

namespace CargoRoad.Engine.Tests.Replay;

/// <summary>Files that are no plain replay, and replays whose values the game could never have recorded.</summary>
public sealed class ReplaySafetyTests : IDisposable
{
    private const string Build = "this-build";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, and Dispose
    /// removes it with what the test put there.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cargo-road-replay-safety-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Every value here is within the limits, as the last test confirms, so a refusal of a changed
    /// copy comes from the change.
    /// </summary>
    private static ReplayRecording Fine() => new()
    {
        Build = Build,
        Seed = 1,
        StartScene = 2,
        StartWallTicks = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks,
        WallClockKind = DateTimeKind.Utc,
        Save = [],
        FirstAdSlot = 0,
        Frames =
        [
            new(1 / 60f, new Vector2(1280, 720), new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks, [new(ReplayEventKind.KeyDown, Name: "Right")])
            {
                Ads = [new(0, "admob", "unit/banner", AdAnswerKind.Loaded)],
            },
        ],
    };

    /// <summary>
    /// Tells the check which scenes exist: 0 to 6. The start scene 2 passes, while 99 and -1 do
    /// not.
    /// </summary>
    private static bool Scenes(int index) => index is >= 0 and <= 6;

    [Theory]
    [InlineData("/dev/zero", "is not a regular file (a device)")]
    [InlineData("/dev/null", "is not a regular file (a device)")]
    public void A_device_is_refused_before_it_is_read(string path, string message)
    {
        // /dev/zero never ends and /dev/null is empty, so reading first would run on without end
        // or give a message about the contents.
        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Load(path, Build));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public async Task A_pipe_is_refused_without_waiting_for_a_writer()
    {
        var pipe = Path.Combine(_folder, "pipe.crr");
        // Waiting for mkfifo to exit makes sure the pipe exists before it is loaded. The command
        // has to be on PATH.
        using (var mkfifo = Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();

        // Opening the pipe would block until someone writes; the check must come first.
        var load = Task.Run(() => ReplayReader.Load(pipe, Build));

        // If the load blocks, the delay finishes first and the assert fails after 30 seconds
        // instead of hanging the run.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))));
        // The load has finished by now; awaiting it brings out its exception.
        var e = await Assert.ThrowsAsync<ReplayRefusedException>(() => load);
        Assert.Contains("is not a regular file (a pipe)", e.Message);
    }

    [Fact]
    public void A_folder_is_refused_as_a_folder()
    {
        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Load(_folder, Build));
        Assert.Equal($"'{_folder}' is a folder, not a replay file", e.Message);
    }

    [Fact]
    public void A_file_past_the_limit_is_refused_by_its_size_unread()
    {
        var big = Path.Combine(_folder, "big.crr");
        // Sparse: the size is what counts, and nothing of it is read.
        using (var file = File.Create(big)) file.SetLength(65L * 1024 * 1024);

        // 65 MB is one past the limit, and the message gives both sizes.
        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Load(big, Build));
        Assert.Contains("is 65 MB, more than a replay can be (64 MB)", e.Message);
    }

    [Fact]
    public void A_file_at_the_limit_is_read_and_judged_by_its_contents()
    {
        var full = Path.Combine(_folder, "full.crr");
        // Exactly the limit is still allowed, so the refusal must come from the contents, which
        // lack the replay's magic.
        using (var file = File.Create(full)) file.SetLength(ReplayFormat.MaxFileBytes);

        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Load(full, Build));
        Assert.Contains("is not a Cargo Road replay", e.Message);
    }

    [Fact]
    public void A_link_to_a_device_is_refused_like_the_device()
    {
        var link = Path.Combine(_folder, "zero.crr");
        // The check has to look at the link's target; the link itself is not a device.
        File.CreateSymbolicLink(link, "/dev/zero");

        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Load(link, Build));
        Assert.Contains("is not a regular file (a device)", e.Message);
    }

    [Fact]
    public void A_count_that_asks_for_gigabytes_is_refused_as_damage()
    {
        var frame = Fine().Frames[0];
        // One event more than a frame may hold. The writer does not enforce the limit and adds a
        // matching checksum, so the reader's own check of the count has to catch it.
        var huge = Fine() with { Frames = [frame with { Events = Enumerable.Repeat(frame.Events[0], ReplayFormat.MaxEventsPerFrame + 1).ToArray() }] };

        var e = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(ReplayWriter.ToBytes(huge), Build, "huge.crr"));
        Assert.Contains("is damaged: its contents cannot be read", e.Message);
    }

    /// <summary>
    /// Each row holds a label for the failure text, a recording with one bad value, and a piece of
    /// the expected message. NaN needs a row of its own, since it compares false with any bound and
    /// can slip past a plain range test.
    /// </summary>
    public static TheoryData<string, ReplayRecording, string> OutOfRange()
    {
        var fine = Fine();
        var frame = fine.Frames[0];
        // The changed frame becomes the only one, which is why the messages speak of frame 0.
        ReplayRecording With(ReplayFrame f) => fine with { Frames = [f] };
        return new()
        {
            { "scene 99", fine with { StartScene = 99 }, "it starts in scene 99, which this game does not have" },
            { "a negative scene", fine with { StartScene = -1 }, "it starts in scene -1" },
            { "a negative frame time", With(frame with { FrameTime = -0.02f }), "frame 0 lasts -0.02 s" },
            { "a frame time of NaN", With(frame with { FrameTime = float.NaN }), "frame 0 lasts NaN s" },
            { "an hour-long frame", With(frame with { FrameTime = 3600 }), "frame 0 lasts 3600 s" },
            { "a canvas of 0", With(frame with { CanvasSize = Vector2.Zero }), "frame 0 has a canvas of 0 × 0" },
            { "an endless canvas", With(frame with { CanvasSize = new Vector2(float.PositiveInfinity, 720) }), "frame 0 has a canvas of Infinity × 720" },
            { "a clock past the calendar", With(frame with { WallTicks = long.MaxValue }), "frame 0 has a clock reading" },
            { "a start before the calendar", fine with { StartWallTicks = -1 }, "its start time (-1 ticks) is not a date" },
            { "a pause past the calendar", With(frame with { Events = [new(ReplayEventKind.Pause, WallTicks: long.MinValue)] }), "frame 0 has a pause at" },
            { "a pointer at NaN", With(frame with { Events = [new(ReplayEventKind.PointerDown, 1, new Vector2(float.NaN, 3))] }), "frame 0 has a pointer at" },
            { "an unknown ad network", With(frame with { Ads = [new(0, "nosuch", "unit", AdAnswerKind.Loaded)] }), "an unknown network 'nosuch'" },
            { "a negative ad slot", With(frame with { Ads = [new(-3, "admob", "unit", AdAnswerKind.Loaded)] }), "an answer for ad slot -3" },
        };
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_refused_before_play(string how, ReplayRecording recording, string message)
    {
        var e = Assert.Throws<ReplayRefusedException>(() => ReplayLimits.Check(recording, Scenes, "x.crr"));
        // Both conditions share one assert so that a failure prints the case's label and the whole
        // message.
        Assert.True(e.Message.StartsWith("'x.crr' cannot be played: ", StringComparison.Ordinal) && e.Message.Contains(message, StringComparison.Ordinal), $"{how}: {e.Message}");
    }

    [Fact]
    public void A_recording_the_game_could_make_passes()
    {
        // Problem returns null when nothing is wrong, where Check throws on a bad value.
        Assert.Null(ReplayLimits.Problem(Fine(), Scenes));
    }
}
