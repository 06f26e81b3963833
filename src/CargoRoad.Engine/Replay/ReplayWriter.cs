/*
 * Turns a recording into one block of bytes: a plain head with the build, the length of the Brotli
 * payload, the payload, and a SHA-256 hash of all that precedes it. Save calls ToBytes, which has
 * Compress run WriteSession and WriteFrame over the session. Most fields carry no name or length,
 * so their order is the format, and a reader has to take them in the same order.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace CargoRoad.Engine.Replay;

/// <summary>Writes a recording in the replay format.</summary>
public static class ReplayWriter
{
    public static byte[] ToBytes(ReplayRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        using var file = new MemoryStream();
        using (var head = new BinaryWriter(file, ReplayFormat.Text, leaveOpen: true))
        {
            head.Write(ReplayFormat.Magic);
            head.Write(ReplayFormat.Version);
            head.Write(recording.Build);
            // Packed in full first, because its length goes in front of it.
            var payload = Compress(recording);
            head.Write(payload.Length);
            head.Write(payload);
        }
        // The buffer can be longer than what was written, so it is cut to Length. The hash is
        // computed before it is appended, so it does not cover itself.
        file.Write(SHA256.HashData(file.GetBuffer().AsSpan(0, (int)file.Length)));
        return file.ToArray();
    }

    /// <summary>Added to the file's name for the temporary file it is written through.</summary>
    public const string TemporarySuffix = ".part";

    /// <summary>Writes through a temporary file, so a crash never leaves half a replay under the name.</summary>
    public static void Save(string path, ReplayRecording recording)
    {
        // Encoding comes first, so a value that cannot be kept throws before the disk is touched.
        var bytes = ToBytes(recording);
        var temporary = path + TemporarySuffix;
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    private static byte[] Compress(ReplayRecording recording)
    {
        using var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(brotli, ReplayFormat.Text))
        {
            WriteSession(w, recording);
        }
        // Read only after both writers are disposed, as Brotli writes its last block then.
        return packed.ToArray();
    }

    private static void WriteSession(BinaryWriter w, ReplayRecording r)
    {
        w.Write(r.Seed);
        w.Write(r.StartScene);
        w.Write(r.StartWallTicks);
        w.Write((byte)r.WallClockKind);
        ReplayValues.WriteList(w, r.Save);
        ReplayValues.WriteList(w, r.Session);
        w.Write(r.AdsSetting);
        w.Write7BitEncodedInt(r.FirstAdSlot);
        w.Write7BitEncodedInt(r.ShownFrom);
        w.Write7BitEncodedInt(r.Frames.Count);
        // Frame readings are stored as differences from this start: with a start of 1000, readings
        // of 1010 and 1005 give 10 and -5.
        var wall = r.StartWallTicks;
        foreach (var frame in r.Frames) WriteFrame(w, frame, ref wall);
    }

    /// <summary>One frame; <paramref name="wall"/> is the reading before it, and becomes this frame's.</summary>
    internal static void WriteFrame(BinaryWriter w, ReplayFrame frame, ref long wall)
    {
        w.Write(frame.FrameTime);
        w.Write(frame.CanvasSize.X);
        w.Write(frame.CanvasSize.Y);
        // Readings a frame apart differ by little: deltas pack small.
        w.Write7BitEncodedInt64(ReplayFormat.ZigZag(frame.WallTicks - wall));
        // Passed back by ref, so the next frame is measured from this one.
        wall = frame.WallTicks;
        w.Write7BitEncodedInt(frame.Events.Count);
        foreach (var e in frame.Events) WriteEvent(w, e);
        w.Write7BitEncodedInt(frame.Ads.Count);
        foreach (var answer in frame.Ads) WriteAnswer(w, answer);
    }

    private static void WriteAnswer(BinaryWriter w, in AdAnswer a)
    {
        w.Write7BitEncodedInt(a.Slot);
        w.Write(a.Network);
        w.Write(a.Unit);
        w.Write((byte)a.Kind);
        w.Write(a.Message);
        w.Write(a.WatchedToEnd);
    }

    /// <summary>
    /// The kind byte goes first because it alone tells a reader which of the three shapes follows.
    /// </summary>
    private static void WriteEvent(BinaryWriter w, in ReplayEvent e)
    {
        w.Write((byte)e.Kind);
        if (e.IsPointer)
        {
            w.Write7BitEncodedInt64(ReplayFormat.ZigZag(e.PointerId));
            w.Write(e.Position.X);
            w.Write(e.Position.Y);
        }
        else if (e.IsNamed)
        {
            // BinaryWriter throws on a null string, so null is stored as empty and the two read
            // back alike.
            w.Write(e.Name ?? "");
        }
        else
        {
            // Kept as a full eight-byte value, not as a difference from the frame's reading.
            w.Write(e.WallTicks);
        }
    }
}
