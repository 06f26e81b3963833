/*
 * Turns the bytes of a replay file into a ReplayRecording. Load limits what is taken from disk and
 * passes the bytes to Read, which checks magic, version, head, length, checksum and build in that
 * order; only then does ReadSession unpack the payload, front to back, through one BinaryReader.
 * Nothing in the stream names its fields, so each read must keep the order and width of the bytes.
 * The helpers throw on a bad count or kind, and Read turns that into a ReplayRefusedException.
 * Whether the values can be played, such as a NaN frame time, is left to ReplayLimits.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// Reads a replay file whole and checks it before anything plays: a file that is not a replay, from another format
/// version or build, cut short or damaged is refused with a plain message.
/// </summary>
public static class ReplayReader
{
    /// <summary>Reads and checks the file; <paramref name="build"/> is the running build, which must have made it.</summary>
    /// <remarks>
    /// Only a regular file of at most <see cref="ReplayFormat.MaxFileBytes"/> is read, checked before a byte is: a
    /// pipe would hang the start, a device or a huge file would fill the memory.
    /// </remarks>
    public static ReplayRecording Load(string path, string build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] bytes;
        try
        {
            // Asked before File.Exists, which is false for a folder too and would report it as
            // missing.
            if (Directory.Exists(path)) throw Refuse($"'{path}' is a folder, not a replay file");
            if (!File.Exists(path)) throw Refuse($"cannot read the replay '{path}': there is no such file");
            var found = FileKind.Of(path);
            if (found.Type != FileKind.Regular)
                throw Refuse($"'{path}' is not a regular file ({found.Describe()}); a replay is read only from a plain file");
            if (found.Length > ReplayFormat.MaxFileBytes)
                throw Refuse($"'{path}' is {Megabytes(found.Length)}, more than a replay can be ({Megabytes(ReplayFormat.MaxFileBytes)})");
            bytes = ReadAtMost(path, ReplayFormat.MaxFileBytes)
                ?? throw Refuse($"'{path}' grew past {Megabytes(ReplayFormat.MaxFileBytes)} while it was read, more than a replay can be");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException($"cannot read the replay '{path}': {e.Message}", e);
        }
        // Outside the try, so the I/O message above covers only getting the bytes; Read words its
        // own refusals, with the path as the name.
        return Read(bytes, build, path);
    }

    /// <summary>
    /// The invariant culture keeps a decimal point on every machine: 1,572,864 bytes gives "1.5
    /// MB", and a whole number drops the fraction, as in "64 MB".
    /// </summary>
    private static string Megabytes(long bytes) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):0.#} MB");

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/> (it may grow after the check).</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        // A buffer size of 1 turns off the stream's own buffering, since the loop below already
        // reads in large chunks. FileShare.ReadWrite lets the file open while another process has
        // it open for writing, which is why its length can still change.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        // The length is only a first guess at the capacity; the minimum is taken before the cast,
        // so the value fits an int.
        var buffer = new MemoryStream((int)Math.Min(file.Length, limit));
        var chunk = new byte[81920];
        int read;
        while ((read = file.Read(chunk)) > 0)
        {
            // Tested before the chunk is stored, so the buffer never holds more than the limit; a
            // file of exactly the limit still passes.
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Checks and unpacks a whole replay already in memory; the name is used only in messages.
    /// </summary>
    public static ReplayRecording Read(ReadOnlySpan<byte> file, string build, string name)
    {
        var magic = ReplayFormat.Magic;
        if (!file.StartsWith(magic)) throw Refuse($"'{name}' is not a Cargo Road replay");
        var at = magic.Length;
        if (file.Length < at + sizeof(ushort)) throw Refuse($"'{name}' is cut short: the replay is incomplete");
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[at..]);
        at += sizeof(ushort);
        // Compared before anything behind it is read, because another format version may lay out
        // the rest differently.
        if (version != ReplayFormat.Version)
        {
            var age = version < ReplayFormat.Version ? "an older" : "a newer";
            throw Refuse($"'{name}' was recorded by {age} version of the game (replay format {version}; this one plays format {ReplayFormat.Version})");
        }

        // The checksum covers all that comes before it, magic and head included. The minimum keeps
        // the range valid for a file shorter than 32 bytes, whose body is then empty and which is
        // refused as cut short below.
        var body = file[..^Math.Min(file.Length, ReplayFormat.ChecksumLength)];
        var recordedBuild = TryReadHead(file, at, out var payloadAt, out var payloadLength);
        // The three parts must fill the file exactly. With the head starting at byte 20 and the
        // build name "abc", the name takes 1 + 3 bytes and the length 4, so the payload starts at
        // 28; a payload of 100 bytes then needs a file of 160. At 159 it is cut short, at 161 it
        // has bytes after its end.
        if (recordedBuild == null || file.Length < payloadAt + payloadLength + ReplayFormat.ChecksumLength)
            throw Refuse($"'{name}' is cut short: the replay is incomplete");
        if (file.Length > payloadAt + payloadLength + ReplayFormat.ChecksumLength)
            throw Refuse($"'{name}' is damaged: it has bytes after its end");
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(file[^ReplayFormat.ChecksumLength..]))
            throw Refuse($"'{name}' is damaged: its checksum does not match its contents");
        // Compared after the checksum, so a build name garbled by damage is reported as damage and
        // not as another build.
        if (recordedBuild != build)
            throw Refuse($"'{name}' was recorded by another build of the game ({recordedBuild}; this is {build}): a replay plays only on the build that made it");

        // A matching checksum does not prove the contents well formed. Strict UTF-8 decoding,
        // overlong 7-bit numbers and the checked pointer id each throw their own exception type,
        // so a new kind of failure in the reads below must be added to the filter to become a
        // refusal.
        try
        {
            return ReadSession(file.Slice(payloadAt, payloadLength).ToArray(), recordedBuild);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or DecoderFallbackException or FormatException or OverflowException or IOException)
        {
            throw new ReplayRefusedException($"'{name}' is damaged: its contents cannot be read ({e.Message})", e);
        }
    }

    private static ReplayRefusedException Refuse(string message) => new(message);

    /// <summary>The build name and where the payload lies, or null when the head itself runs past the file.</summary>
    private static string? TryReadHead(ReadOnlySpan<byte> file, int at, out int payloadAt, out int payloadLength)
    {
        // Set first because the catch path returns without them; the caller tests for null before
        // using either.
        payloadAt = payloadLength = 0;
        try
        {
            using var head = new BinaryReader(new MemoryStream(file[at..].ToArray()), ReplayFormat.Text);
            var build = head.ReadString();
            payloadLength = head.ReadInt32();
            // The reader's stream starts at the head, so its position is added to the head's
            // offset to get a place in the file.
            payloadAt = at + (int)head.BaseStream.Position;
            // A negative length cannot be sliced, so it counts as an unreadable head.
            return payloadLength < 0 ? null : build;
        }
        catch (Exception e) when (e is EndOfStreamException or DecoderFallbackException or FormatException)
        {
            return null;
        }
    }

    private static ReplayRecording ReadSession(byte[] payload, string build)
    {
        using var brotli = new BrotliStream(new MemoryStream(payload), CompressionMode.Decompress);
        // A small file can unpack to any size: stop at a bound no real session reaches.
        using var limited = new LimitedStream(brotli, ReplayFormat.MaxSessionBytes);
        using var r = new BinaryReader(limited, ReplayFormat.Text);
        var seed = r.ReadInt32();
        var startScene = r.ReadInt32();
        var startWall = r.ReadInt64();
        var kind = (DateTimeKind)r.ReadByte();
        if (!Enum.IsDefined(kind)) throw new InvalidDataException($"wall clock kind {(int)kind}");
        var save = ReplayValues.ReadList(r);
        var sessionValues = ReplayValues.ReadList(r);
        var adsSetting = r.ReadString();
        var firstAdSlot = Count(r);
        var shownFrom = Count(r);
        // Grows as frames are read instead of being sized from the count, so a false count runs
        // into the end of the data before it can claim memory.
        var frames = new List<ReplayFrame>();
        var frameCount = Count(r);
        // Each frame stores only its clock's change since the frame before, so the running value
        // passes through all reads in order. From a start of 1000, stored values 10 and 3 decode
        // to +5 and -2, giving 1005 and 1003.
        var wall = startWall;
        for (var i = 0; i < frameCount; i++) frames.Add(ReadFrame(r, ref wall));
        if (limited.ReadByte() != -1) throw new InvalidDataException("data after the last frame");
        return new ReplayRecording
        {
            Build = build,
            Seed = seed,
            StartScene = startScene,
            StartWallTicks = startWall,
            WallClockKind = kind,
            Save = save,
            Session = sessionValues,
            AdsSetting = adsSetting,
            FirstAdSlot = firstAdSlot,
            ShownFrom = shownFrom,
            Frames = frames,
        };
    }

    /// <summary>One frame as <see cref="ReplayWriter.WriteFrame"/> wrote it.</summary>
    internal static ReplayFrame ReadFrame(BinaryReader r, ref long wall)
    {
        var frameTime = r.ReadSingle();
        var canvas = new Vector2(r.ReadSingle(), r.ReadSingle());
        wall += ReplayFormat.UnZigZag(r.Read7BitEncodedInt64());
        var events = Count(r, ReplayFormat.MaxEventsPerFrame, "inputs in a frame") is var eventCount and > 0 ? new ReplayEvent[eventCount] : [];
        for (var k = 0; k < events.Length; k++) events[k] = ReadEvent(r);
        var ads = Count(r, ReplayFormat.MaxEventsPerFrame, "ad answers in a frame") is var adCount and > 0 ? new AdAnswer[adCount] : [];
        for (var k = 0; k < ads.Length; k++) ads[k] = ReadAnswer(r);
        return new ReplayFrame(frameTime, canvas, wall, events) { Ads = ads };
    }

    /// <summary>
    /// A 7-bit encoded int can decode to a negative number, which is refused here for counts, slot
    /// numbers and frame indexes alike.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        var count = r.Read7BitEncodedInt();
        return count >= 0 ? count : throw new InvalidDataException($"a count of {count}");
    }

    /// <summary>A count that sizes an array: bounded, so a damaged one cannot ask for gigabytes at once.</summary>
    internal static int Count(BinaryReader r, int max, string what)
    {
        var count = Count(r);
        return count <= max ? count : throw new InvalidDataException($"{count} {what}, more than {max}");
    }

    private static AdAnswer ReadAnswer(BinaryReader r)
    {
        var slot = Count(r);
        var network = r.ReadString();
        var unit = r.ReadString();
        var kind = (AdAnswerKind)r.ReadByte();
        if (!Enum.IsDefined(kind)) throw new InvalidDataException($"ad answer kind {(int)kind}");
        // Arguments are evaluated left to right, so the string is read before the flag; swapping
        // them would misread the rest of the stream.
        return new AdAnswer(slot, network, unit, kind, r.ReadString(), r.ReadBoolean());
    }

    /// <summary>
    /// The kind byte decides what follows: an id and two floats for a pointer, a string for a key
    /// or pad button, eight bytes of ticks for a pause or resume. An undefined kind must stop the
    /// read, as the length of its data is unknown.
    /// </summary>
    private static ReplayEvent ReadEvent(BinaryReader r)
    {
        var kind = (ReplayEventKind)r.ReadByte();
        if (!Enum.IsDefined(kind)) throw new InvalidDataException($"input kind {(int)kind}");
        var e = new ReplayEvent(kind);
        if (e.IsPointer)
        {
            // Zigzag coding keeps small negative ids short: -1 is stored as 1. The checked cast
            // refuses an id beyond the int range instead of wrapping it to another pointer's.
            var id = ReplayFormat.UnZigZag(r.Read7BitEncodedInt64());
            return e with { PointerId = checked((int)id), Position = new Vector2(r.ReadSingle(), r.ReadSingle()) };
        }
        return e.IsNamed ? e with { Name = r.ReadString() } : e with { WallTicks = r.ReadInt64() };
    }
}
