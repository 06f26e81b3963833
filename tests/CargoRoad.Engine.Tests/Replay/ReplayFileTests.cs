/*
 * Tests the replay file format from both ends: the writer's bytes are read back, measured, spoilt
 * on purpose or saved to disk. Sample builds one recording with many kinds of value, and tests use
 * it whole or with one part changed. The reader must return the recording as written or throw
 * ReplayRefusedException. A value the format cannot hold must already fail in the writer.
 */
using System.Numerics;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.Replay;

public class ReplayFileTests
{
    /// <summary>
    /// The build the reader is told it runs as; a recording that carries another one is refused.
    /// </summary>
    private const string Build = "this-build";

    /// <summary>
    /// The values are picked to be awkward: a negative seed, an empty and a null string, minus
    /// zero, a clock that goes back, letters outside ASCII, a slot number too big for one byte, and
    /// a last frame with no length and no events.
    /// </summary>
    private static ReplayRecording Sample(string build = Build) => new()
    {
        Build = build,
        Seed = -7,
        StartScene = 3,
        StartWallTicks = new DateTime(2026, 5, 1, 23, 59, 59, DateTimeKind.Utc).Ticks,
        WallClockKind = DateTimeKind.Utc,
        Save = [new("coins", 12.5f), new("go", "Farm"), new("level", 4), new("empty", "")],
        Session = [new("Car.speed", -0.0f), new("GetNameMaps.getName", null!), new("ButtonManager.gas", true), new("IconMaps.disTransform", new Vector2(3, -4))],
        AdsSetting = "admob=nofill,fan=fill,kestra=showfail",
        FirstAdSlot = 4,
        Frames =
        [
            new(1 / 60f, new Vector2(1280, 720), 638_000_000_000_000_000, [
                new(ReplayEventKind.PointerDown, 1, new Vector2(10.25f, 700)),
                new(ReplayEventKind.PointerMove, 101, new Vector2(-3, 2)),
                new(ReplayEventKind.PointerUp, 1, new Vector2(10.25f, 700)),
                new(ReplayEventKind.KeyDown, Name: "Right"),
                new(ReplayEventKind.Pause, WallTicks: 5),
                new(ReplayEventKind.Resume, WallTicks: 9),
            ]),
            // The wall clock may go back (a clock change): the reading is kept as it came.
            new(0.02f, new Vector2(1706.6666f, 720), 637_999_999_999_000_000, [
                new(ReplayEventKind.KeyUp, Name: "Right"),
                new(ReplayEventKind.PadDown, Name: "A"),
                new(ReplayEventKind.PadUp, Name: "A"),
            ])
            {
                Ads =
                [
                    new(4, "admob", "unit/inters", AdAnswerKind.LoadFailed, "No fill"),
                    new(5, "fan", "p#reward", AdAnswerKind.Loaded),
                    new(5, "fan", "p#reward", AdAnswerKind.Opened),
                    new(300, "kestra", "", AdAnswerKind.ShowFailed, "could not show: ünïcode"),
                    new(5, "fan", "p#reward", AdAnswerKind.Ended, WatchedToEnd: true),
                    new(6, "admob", "unit/reward", AdAnswerKind.Ended, WatchedToEnd: false),
                ],
            },
            new(0, new Vector2(960, 720), 637_999_999_999_000_000, []),
        ],
    };

    [Fact]
    public void A_recording_reads_back_exactly_as_it_was_written()
    {
        var written = Sample();

        // The last argument is only a name for messages; the contents come from the bytes.
        var read = ReplayReader.Read(ReplayWriter.ToBytes(written), Build, "a.crr");

        Assert.Equal(written.Build, read.Build);
        Assert.Equal((written.Seed, written.StartScene, written.StartWallTicks, written.WallClockKind), (read.Seed, read.StartScene, read.StartWallTicks, read.WallClockKind));
        Assert.Equal(written.Save, read.Save);
        Assert.Equal(written.Session, read.Session);
        Assert.Equal((written.AdsSetting, written.FirstAdSlot), (read.AdsSetting, read.FirstAdSlot));
        // Minus zero equals zero in an ordinary comparison, so only the bits show that the sign
        // survived.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0.0f), BitConverter.SingleToInt32Bits((float)read.Session[0].Value));
        Assert.Equal(written.Frames.Count, read.Frames.Count);
        // Events and Ads are compared on their own so that their elements are checked one by one.
        for (var i = 0; i < written.Frames.Count; i++)
        {
            var (w, r) = (written.Frames[i], read.Frames[i]);
            Assert.Equal((w.FrameTime, w.CanvasSize, w.WallTicks), (r.FrameTime, r.CanvasSize, r.WallTicks));
            Assert.Equal(w.Events, r.Events);
            Assert.Equal(w.Ads, r.Ads);
        }
    }

    [Fact]
    public void A_file_is_compressed_well_below_its_frames_raw_size()
    {
        // A minute at 60 frames a second. The clock moves on by 166,667 ticks, a sixtieth of a
        // second, so no two frames are identical.
        var idle = Sample() with
        {
            Frames = Enumerable.Range(0, 3600).Select(i => new ReplayFrame(1 / 60f, new Vector2(1280, 720), 638_000_000_000_000_000 + i * 166_667L, [])).ToList(),
        };

        // The raw frames take 72,000 bytes; the limit below is 7,200, a tenth of that.
        var bytes = ReplayWriter.ToBytes(idle);

        // 20 bytes a frame unpacked; a minute of idle frames packs to a few hundred bytes.
        Assert.True(bytes.Length < 3600 * 2, $"{bytes.Length} bytes for a minute of frames");
    }

    /// <summary>
    /// Each row pairs a way of spoiling, named in the test below, with text the refusal must
    /// contain. A name the switch does not know leaves the bytes good, so a new row needs its own
    /// arm there unless, like "another build", it is spoilt earlier.
    /// </summary>
    public static TheoryData<string, string> Spoilt() => new()
    {
        { "another file", "is not a Cargo Road replay" },
        { "empty", "is not a Cargo Road replay" },
        { "older format", "was recorded by an older version of the game (replay format 1; this one plays format 3)" },
        { "newer format", "was recorded by a newer version of the game" },
        { "version cut", "is cut short: the replay is incomplete" },
        { "head cut", "is cut short: the replay is incomplete" },
        { "half", "is cut short: the replay is incomplete" },
        { "last byte missing", "is cut short: the replay is incomplete" },
        { "byte changed", "is damaged: its checksum does not match its contents" },
        { "checksum changed", "is damaged: its checksum does not match its contents" },
        { "bytes added", "is damaged: it has bytes after its end" },
        { "another build", "was recorded by another build of the game (that-build; this is this-build): a replay plays only on the build that made it" },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_file_is_refused_whole_with_a_plain_message(string how, string message)
    {
        // "another build" is spoilt here, in the recording itself; its bytes are otherwise sound.
        var good = ReplayWriter.ToBytes(Sample(how == "another build" ? "that-build" : Build));
        var magic = ReplayFormat.Magic.Length;
        // The version starts right after the magic, so that is where the format cases write, and
        // "version cut" keeps a single byte beyond it. The two changed-byte cases flip one bit
        // with XOR, which always gives a different value; a fixed value might match what was
        // there. The last byte belongs to the checksum, while the one 40 from the end is part of
        // what it covers.
        var bytes = how switch
        {
            "another file" => "\x89PNG\r\n\x1a\n and then some picture"u8.ToArray(),
            "empty" => [],
            "older format" => WithByte(good, magic, 1), // the format before ad answers were kept
            "newer format" => WithByte(good, magic, 9),
            "version cut" => good[..(magic + 1)],
            "head cut" => good[..(magic + 4)],
            "half" => good[..(good.Length / 2)],
            "last byte missing" => good[..^1],
            "byte changed" => WithByte(good, good.Length - 40, (byte)(good[^40] ^ 0x10)),
            "checksum changed" => WithByte(good, good.Length - 1, (byte)(good[^1] ^ 1)),
            "bytes added" => [.. good, 0],
            _ => good,
        };

        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Read(bytes, Build, "run.crr"));

        // Messages open with the name passed to Read, so the player can tell which file was
        // refused.
        Assert.StartsWith("'run.crr' ", refused.Message);
        Assert.Contains(message, refused.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_path()
    {
        var path = Path.Combine(Path.GetTempPath(), "cargo-road-no-such-replay.crr");

        var refused = Assert.Throws<ReplayRefusedException>(() => ReplayReader.Load(path, Build));

        Assert.Contains("cannot read the replay", refused.Message);
        Assert.Contains(path, refused.Message);
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_part_behind()
    {
        var dir = Directory.CreateTempSubdirectory("cargo-road-replay-").FullName;
        try
        {
            var path = Path.Combine(dir, "run" + ReplayFormat.Extension);
            // The old text is no replay, so the load below succeeds only if Save replaced it.
            File.WriteAllText(path, "an older run");

            ReplayWriter.Save(path, Sample());

            Assert.Equal(3, ReplayReader.Load(path, Build).Frames.Count);
            // A temporary file left beside the replay would show up here as a second entry.
            Assert.Equal([path], Directory.GetFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Changes a copy, so the good bytes stay whole for reading other values from them.
    /// </summary>
    private static byte[] WithByte(byte[] bytes, int at, byte value)
    {
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    [Fact]
    public void A_value_the_format_cannot_keep_is_refused_when_written_not_lost()
    {
        // 1.5 is a double, while the sample's fractions are floats. The writer must name the key
        // and type rather than narrow the value.
        var odd = Sample() with { Session = [new SavedValue("Clock.time", 1.5)] };

        var e = Assert.Throws<ArgumentException>(() => ReplayWriter.ToBytes(odd));

        Assert.Contains("'Clock.time' holds a Double", e.Message);
    }
}
