/*
 * Converts a GhostTrack to the bytes of a ghost file and back. Save runs ToBytes, which lays out
 * the head, the payload from Pack and the checksum, then writes the result to disk. Load fetches
 * the bytes and hands them to Read, which checks the outer layout through TryReadHead before
 * Unpack decompresses and checks the track itself. Writer and reader must list the same fields in
 * the same order, since nothing in the format names them. The class keeps no mutable state, so
 * calls do not depend on one another.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Game.Ghosts;

/// <summary>
/// A ghost file, of the replay files' family: a magic line, the format version and the build that drove it,
/// the Brotli-packed pose track, then a SHA-256 of everything before it. It is read under a replay's limits:
/// a regular file only, its size capped, its checksum checked, every value checked before it is drawn.
/// </summary>
public static class GhostFile
{
    /// <summary>
    /// Read refuses any other value, so a change to the layout in ToBytes or Pack needs a new
    /// number here.
    /// </summary>
    public const ushort Version = 1;

    public const string Extension = ".crr";

    /// <summary>
    /// Size in bytes of a SHA-256 hash, which ends the file.
    /// </summary>
    private const int ChecksumLength = 32;

    /// <summary>Far above the longest track (half an hour packs to a few megabytes).</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    // The most a track unpacks to: a small file can unpack to any size, so stop past what the longest track needs.
    private const int MaxUnpackedBytes = GhostTrack.MaxFrames * GhostTrack.FrameFloats * sizeof(float) + 4096;

    /// <summary>
    /// 17 bytes, so the version sits at offsets 17 and 18 and the build string starts at 19.
    /// </summary>
    public static ReadOnlySpan<byte> Magic => "CARGO ROAD GHOST\n"u8;

    /// <summary>
    /// Invalid UTF-8 throws DecoderFallbackException instead of turning into replacement
    /// characters, so damaged text leads to a refusal rather than a wrong name.
    /// </summary>
    private static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] ToBytes(GhostTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        using var file = new MemoryStream();
        using (var head = new BinaryWriter(file, Text, leaveOpen: true))
        {
            head.Write(Magic);
            head.Write(Version);
            head.Write(track.Build);
            var payload = Pack(track);
            head.Write(payload.Length);
            head.Write(payload);
        }
        // GetBuffer exposes the stream's whole backing array, which can be longer than what was
        // written, so the hash takes only the first Length bytes. The hash is computed before this
        // write extends the file.
        file.Write(SHA256.HashData(file.GetBuffer().AsSpan(0, (int)file.Length)));
        return file.ToArray();
    }

    /// <summary>Writes through a temporary file, so a crash never leaves half a ghost under the name.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public static void Save(string path, GhostTrack track)
    {
        var bytes = ToBytes(track);
        var temporary = path + ".part";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (UnauthorizedAccessException e)
        {
            // Callers then have one exception type to handle, as the method promises.
            throw new IOException(e.Message, e);
        }
    }

    /// <summary>Reads and checks a ghost file; <paramref name="build"/> is the running build, which must have made it.</summary>
    /// <exception cref="GhostRefusedException">It cannot be read or is not a ghost this build can show.</exception>
    public static GhostTrack Load(string path, string build)
    {
        byte[] bytes;
        try
        {
            bytes = PlainFile.Read(path, MaxFileBytes);
        }
        catch (IOException e)
        {
            throw new GhostRefusedException($"the ghost '{path}' cannot be read: {e.Message}", e);
        }
        return Read(bytes, build, path);
    }

    /// <exception cref="GhostRefusedException">The bytes are not a ghost this build can show.</exception>
    public static GhostTrack Read(ReadOnlySpan<byte> file, string build, string name)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!file.StartsWith(Magic)) throw Refuse($"'{name}' is not a Cargo Road ghost");
        var at = Magic.Length;
        if (file.Length < at + sizeof(ushort)) throw Refuse($"'{name}' is cut short");
        // BinaryWriter stores numbers little-endian, so the reader asks for that order explicitly.
        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[at..]);
        at += sizeof(ushort);
        // Checked before the rest of the head is parsed, because another version may lay it out
        // differently.
        if (version != Version)
            throw Refuse($"'{name}' was made by {(version < Version ? "an older" : "a newer")} version of the game (ghost format {version}; this one shows format {Version})");
        // The sum is taken as long: a payload length near int.MaxValue would overflow an int and
        // could pass as a small size.
        if (!TryReadHead(file, at, out var recordedBuild, out var payloadAt, out var payloadLength)
            || file.Length < (long)payloadAt + payloadLength + ChecksumLength)
            throw Refuse($"'{name}' is cut short");
        if (file.Length > (long)payloadAt + payloadLength + ChecksumLength) throw Refuse($"'{name}' is damaged: it has bytes after its end");
        // The length checks have fixed the exact file size, so the last 32 bytes are the stored
        // hash and all before them is what it covers.
        if (!SHA256.HashData(file[..^ChecksumLength]).AsSpan().SequenceEqual(file[^ChecksumLength..]))
            throw Refuse($"'{name}' is damaged: its checksum does not match its contents");
        // Compared after the checksum, so a damaged build string is reported as damage and not as
        // another build. The match is exact and case-sensitive.
        if (recordedBuild != build)
            throw Refuse($"'{name}' was made by another build of the game ({recordedBuild}; this is {build}): a ghost races only on the build that drove it");
        try
        {
            return Unpack(file.Slice(payloadAt, payloadLength).ToArray(), recordedBuild, name);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or DecoderFallbackException or FormatException or IOException)
        {
            throw new GhostRefusedException($"'{name}' is damaged: its contents cannot be read ({e.Message})", e);
        }
    }

    private static GhostRefusedException Refuse(string message) => new(message);

    /// <summary>
    /// Reads the build and payload length that start at offset at. For a three-letter ASCII build
    /// and at = 19, the string takes 4 bytes and the length 4, so payloadAt is 27. It rejects a
    /// negative length but leaves comparing the length with the file size to Read.
    /// </summary>
    private static bool TryReadHead(ReadOnlySpan<byte> file, int at, out string build, out int payloadAt, out int payloadLength)
    {
        build = "";
        payloadAt = payloadLength = 0;
        try
        {
            using var head = new BinaryReader(new MemoryStream(file[at..].ToArray()), Text);
            build = head.ReadString();
            payloadLength = head.ReadInt32();
            payloadAt = at + (int)head.BaseStream.Position;
            return payloadLength >= 0;
        }
        catch (Exception e) when (e is EndOfStreamException or DecoderFallbackException or FormatException)
        {
            return false;
        }
    }

    private static byte[] Pack(GhostTrack track)
    {
        using var packed = new MemoryStream();
        // Brotli writes its last block only when disposed, so this scope must close before packed
        // is copied; leaveOpen keeps packed usable afterwards.
        using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        using (var w = new BinaryWriter(brotli, Text))
        {
            w.Write(track.Road);
            w.Write(track.RoadPrint);
            w.Write(track.Car);
            w.Write(track.Loaded);
            w.Write(GhostTrack.Parts);
            w.Write(track.Frames);
            var raw = new byte[track.Frames * GhostTrack.FrameFloats * sizeof(float)];
            for (var i = 0; i < raw.Length / sizeof(float); i++) BinaryPrimitives.WriteSingleLittleEndian(raw.AsSpan(i * sizeof(float)), track.Poses[i]);
            w.Write(raw);
        }
        return packed.ToArray();
    }

    private static MemoryStream Unpacked(byte[] payload)
    {
        using var brotli = new BrotliStream(new MemoryStream(payload), CompressionMode.Decompress);
        var into = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = brotli.Read(chunk)) > 0)
        {
            // Tested before the chunk is stored, so the buffer never grows past the limit whatever
            // the payload claims.
            if (into.Length + read > MaxUnpackedBytes) throw new InvalidDataException($"it unpacks to more than {MaxUnpackedBytes} bytes");
            into.Write(chunk, 0, read);
        }
        // Rewound so that the caller reads from the first field; the caller also disposes the
        // stream.
        into.Position = 0;
        return into;
    }

    private static GhostTrack Unpack(byte[] payload, string build, string name)
    {
        using var unpacked = Unpacked(payload);
        using var r = new BinaryReader(unpacked, Text);
        var road = r.ReadString();
        var print = r.ReadString();
        var car = r.ReadInt32();
        var loaded = r.ReadBoolean();
        var parts = r.ReadInt32();
        var frames = r.ReadInt32();
        if (road.Length == 0) throw Refuse($"'{name}' names no road");
        if (car < 0) throw Refuse($"'{name}' is for car {car}, which no roster has");
        if (parts != GhostTrack.Parts) throw Refuse($"'{name}' poses {parts} parts a frame; a ghost poses {GhostTrack.Parts}");
        // This must precede the multiplication below: with frames bounded, count and its byte size
        // stay within int.
        if (frames < 2 || frames > GhostTrack.MaxFrames) throw Refuse($"'{name}' holds {frames} frames; a ghost holds from 2 to {GhostTrack.MaxFrames}");
        var count = frames * GhostTrack.FrameFloats;
        var raw = r.ReadBytes(count * sizeof(float));
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so a cut
        // track has to be detected here.
        if (raw.Length != count * sizeof(float)) throw new EndOfStreamException("the poses end early");
        if (unpacked.Position != unpacked.Length) throw new InvalidDataException("data after the last pose");
        var poses = new float[count];
        for (var i = 0; i < count; i++)
        {
            poses[i] = BinaryPrimitives.ReadSingleLittleEndian(raw.AsSpan(i * sizeof(float)));
            // Rejects NaN and both infinities. Integer division turns the float's index into its
            // frame, counted from 0.
            if (!float.IsFinite(poses[i])) throw Refuse($"'{name}' has a pose at frame {i / GhostTrack.FrameFloats} that is no number");
        }
        return new GhostTrack { Road = road, RoadPrint = print, Car = car, Loaded = loaded, Build = build, Poses = poses };
    }
}
