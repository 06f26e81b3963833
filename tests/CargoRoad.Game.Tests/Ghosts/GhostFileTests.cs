/*
 * Tests how ghost tracks are written, read back, refused, shared and exported. GhostFixtures.Track
 * makes a track, GhostFolder gives a folder with a log, and the shelf it hands out looks up the
 * player's own ghost by key, or the shared ghosts by road. A ghost is accepted only if its format
 * version, build, road print, key and checksum all fit. A refusal gives null or leaves the ghost
 * out of the list, with a line in the log, and it does not throw or touch the file. The helpers at
 * the end turn good bytes into bad ones for the table of damaged files.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Tests.Bests;

namespace CargoRoad.Game.Tests.Ghosts;

/// <summary>Ghost files as players and crashes leave them: each bad one is not shown, the log says why, and the file stays.</summary>
public class GhostFileTests
{
    /// <summary>
    /// The shelf is asked for this build, print and key throughout; the refused tracks differ from
    /// them in a single respect, so that the logged reason can be pinned down.
    /// </summary>
    private const string Build = "build-a";
    private const string Print = "print-1";
    private static readonly RunKey Key = new("Road2", 1, false);

    [Fact]
    public void A_kept_track_reads_back_pose_for_pose()
    {
        using var folder = new GhostFolder();
        var track = GhostFixtures.Track(Key, Print, Build, frames: 120);
        folder.Keep(track, Build);

        var read = folder.Shelf(Build).Own(Key, Print)!;

        Assert.Equal((track.Road, track.RoadPrint, track.Car, track.Loaded, track.Frames), (read.Road, read.RoadPrint, read.Car, read.Loaded, read.Frames));
        Assert.Equal(track.Poses, read.Poses);
        // At 0.02 seconds a frame, 120 frames span 119 gaps, or 2.38 seconds, because the first
        // frame stands at time zero.
        Assert.Equal(119 * 0.02f, read.Seconds, 4);
    }

    [Fact]
    public void Past_the_finish_the_ghost_stays_at_the_finish()
    {
        var track = GhostFixtures.Track(Key, Print, Build, frames: 10);
        // Frame numbers are held within the track: with 10 frames the last is 9, so 500 gives
        // frame 9, and -3 gives frame 0.
        Assert.Equal(track.Pose(9, 1), track.Pose(500, 1));
        Assert.Equal(track.Pose(0, 2), track.Pose(-3, 2));
    }

    /// <summary>
    /// Each row has a label, a function from the good file's bytes to the bad ones, and a phrase
    /// the log must contain. Some rows break the bytes themselves. Others ignore them and write a
    /// well-formed file whose contents do not fit, so the checksum is right and a later check has
    /// to refuse it. The two version rows are resealed for the same reason: the log must name the
    /// version and not the checksum.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged() => new()
    {
        { "cut short", b => b[..(b.Length / 2)], "cut short" },
        { "one byte changed", b => Flip(b, b.Length - 40), "checksum does not match" },
        { "bytes after its end", b => [.. b, 0], "bytes after its end" },
        { "not a ghost", _ => "CARGO ROAD REPLAY\nsomething"u8.ToArray(), "is not a Cargo Road ghost" },
        { "empty", _ => [], "is not a Cargo Road ghost" },
        { "a newer format", b => Resealed(WithVersion(b, GhostFile.Version + 1)), "a newer version of the game" },
        { "an older format", b => Resealed(WithVersion(b, 0)), "an older version of the game" },
        { "another build", _ => GhostFile.ToBytes(GhostFixtures.Track(Key, Print, "build-b")), "another build of the game (build-b; this is build-a)" },
        { "a pose that is no number", _ => GhostFile.ToBytes(WithNaN(GhostFixtures.Track(Key, Print, Build))), "that is no number" },
        { "another road under this key's name", _ => GhostFile.ToBytes(GhostFixtures.Track(Key with { Road = "Road3" }, Print, Build)), "is for Road3, not Road2" },
        { "another car under this key's name", _ => GhostFile.ToBytes(GhostFixtures.Track(Key with { Car = 4 }, Print, Build)), "is for Road2, car 4, empty, not Road2, car 1, empty" },
        { "driven before the road changed", _ => GhostFile.ToBytes(GhostFixtures.Track(Key, "print-0", Build)), "before the road changed" },
        { "one frame only", _ => GhostFile.ToBytes(GhostFixtures.Track(Key, Print, Build, frames: 1)), "holds 1 frames" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_bad_file_is_not_shown_and_the_log_says_why(string why, Func<byte[], byte[]> damage, string logged)
    {
        using var folder = new GhostFolder();
        // The bad bytes go back to the path made for Key, so a track of another road or car sits
        // under this key's name.
        var path = folder.Keep(GhostFixtures.Track(Key, Print, Build), Build);
        var bad = damage(File.ReadAllBytes(path));
        File.WriteAllBytes(path, bad);

        Assert.Null(folder.Shelf(Build).Own(Key, Print));

        Assert.Contains(folder.Log.Lines, l => l.StartsWith("Ghost not shown", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        // The refused file must still hold the same bytes: reading neither deletes nor repairs it.
        Assert.Equal(bad, File.ReadAllBytes(path));
        // The label only tells the rows apart in the test results; the discard counts as a use of
        // the parameter.
        _ = why;
    }

    [Fact]
    public void A_missing_ghost_is_logged_and_a_folder_or_a_huge_file_in_its_place_is_refused_unread()
    {
        using var folder = new GhostFolder();
        var shelf = folder.Shelf(Build);
        Assert.Null(shelf.Own(Key, Print));
        Assert.Contains(folder.Log.Lines, l => l.Contains("no best run kept yet", StringComparison.Ordinal));

        // This also makes the parent folders. They stay when the folder itself is deleted below,
        // so File.Create then has a place to put the huge file.
        Directory.CreateDirectory(shelf.OwnPath(Key));
        Assert.Null(shelf.Own(Key, Print));
        Assert.Contains(folder.Log.Lines, l => l.Contains("it is a folder", StringComparison.Ordinal));
        Directory.Delete(shelf.OwnPath(Key));

        // SetLength makes the file one byte longer than the limit without writing its contents,
        // and the using statement closes it before the shelf looks. The 1L makes the sum a long,
        // so it cannot overflow an int.
        using (var huge = File.Create(shelf.OwnPath(Key))) huge.SetLength(GhostFile.MaxFileBytes + 1L);
        Assert.Null(shelf.Own(Key, Print));
        Assert.Contains(folder.Log.Lines, l => l.Contains("more than the", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pipe_in_the_place_of_a_ghost_is_refused_without_waiting_for_a_writer()
    {
        // The test makes its pipe with the mkfifo command, so on other systems it ends here and
        // passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new GhostFolder();
        var shelf = folder.Shelf(Build);
        // mkfifo does not make missing parent folders, so they have to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(shelf.OwnPath(Key))!);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", shelf.OwnPath(Key))) mkfifo.WaitForExit();

        // Opening a pipe for reading normally waits until something opens it for writing, and
        // nothing here does. The shelf therefore has to look at the kind of file before opening
        // it, or this call would hang.
        Assert.Null(shelf.Own(Key, Print));
        Assert.Contains(folder.Log.Lines, l => l.Contains("not a regular file (a pipe)", StringComparison.Ordinal));
    }

    [Fact]
    public void Shared_ghosts_race_when_they_are_for_this_road_as_it_is_and_the_rest_are_refused_in_the_log()
    {
        using var folder = new GhostFolder();
        folder.Drop("slow.crr", GhostFile.ToBytes(GhostFixtures.Track(Key with { Car = 2 }, Print, Build, frames: 90)));
        folder.Drop("fast.crr", GhostFile.ToBytes(GhostFixtures.Track(Key with { Car = 3, Loaded = true }, Print, Build, frames: 60)));
        folder.Drop("other-road.crr", GhostFile.ToBytes(GhostFixtures.Track(Key with { Road = "Road5" }, Print, Build)));
        folder.Drop("other-build.crr", GhostFile.ToBytes(GhostFixtures.Track(Key, Print, "build-b")));
        folder.Drop("changed-road.crr", GhostFile.ToBytes(GhostFixtures.Track(Key, "print-0", Build)));
        folder.Drop("notes.txt", "not a ghost"u8.ToArray());

        var shared = folder.Shelf(Build).Shared("Road2", Print);

        // The faster ghost comes first, 60 frames before 90, although the slow one was dropped
        // first. Shared ghosts need to match the road, its print and the build, but may be of any
        // car, empty or loaded.
        Assert.Equal([3, 2], shared.Select(t => t.Car));
        Assert.Contains(folder.Log.Lines, l => l.Contains("other-build.crr' was made by another build", StringComparison.Ordinal));
        Assert.Contains(folder.Log.Lines, l => l.Contains("changed-road.crr' was driven on Road2 before the road changed", StringComparison.Ordinal));
        // A file that is not a .crr is passed over in silence, so notes beside the ghosts do not
        // fill the log.
        Assert.DoesNotContain(folder.Log.Lines, l => l.Contains("notes.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_where_the_shared_folder_goes_races_nothing_and_the_log_says_so()
    {
        using var folder = new GhostFolder();
        var shelf = folder.Shelf(Build);
        // The plain file takes the name the folder needs, so the folder cannot be made. Shared
        // then returns an empty list, and the file keeps its text.
        File.WriteAllText(shelf.SharedPath, "a file, not a folder");

        Assert.False(shelf.MakeSharedFolder());
        Assert.Empty(shelf.Shared("Road2", Print));
        Assert.Contains(folder.Log.Lines, l => l.Contains("cannot be made", StringComparison.Ordinal));
        Assert.Equal("a file, not a folder", File.ReadAllText(shelf.SharedPath));
    }

    [Fact]
    public void Export_writes_the_faster_of_the_cars_two_ghosts_and_says_why_when_there_is_none()
    {
        using var folder = new GhostFolder();
        var shelf = folder.Shelf(Build);
        var target = Path.Combine(folder.Path, "mine.crr");
        // Export returns the reason as text when it fails and null when it succeeds, and a failed
        // export leaves no file at the target.
        Assert.Contains("there is no ghost of Road2 with car 1", shelf.Export("Road2", 1, Print, target), StringComparison.Ordinal);
        Assert.False(File.Exists(target));

        folder.Keep(GhostFixtures.Track(Key, Print, Build, frames: 80), Build);
        // Empty and loaded runs of one car are kept under separate keys, so this one does not
        // replace the 80-frame run. Export then has to choose, and takes the loaded run of 70
        // frames.
        folder.Keep(GhostFixtures.Track(Key with { Loaded = true }, Print, Build, frames: 70), Build);

        Assert.Null(shelf.Export("Road2", 1, Print, target));
        var exported = GhostFile.Load(target, Build);
        Assert.Equal((true, 70), (exported.Loaded, exported.Frames));
    }

    /// <summary>
    /// Changes one bit at the given position in a copy. The table passes Length - 40, which is 8
    /// bytes before the 32-byte checksum, so the damage falls in the contents and not in the
    /// checksum.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x40;
        return copy;
    }

    private static byte[] WithVersion(byte[] bytes, int version)
    {
        var copy = (byte[])bytes.Clone();
        // The version is a little-endian 16-bit number straight after the magic bytes. The
        // checksum is left as it was and no longer fits, so callers pass the result to Resealed.
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(GhostFile.Magic.Length), (ushort)version);
        return copy;
    }

    // A new checksum over the changed bytes, as a crafted file would carry.
    private static byte[] Resealed(byte[] bytes)
    {
        // The last 32 bytes are the SHA-256 hash of everything before them, so they are cut off
        // and computed again.
        var body = bytes[..^32];
        return [.. body, .. SHA256.HashData(body)];
    }

    private static GhostTrack WithNaN(GhostTrack track)
    {
        var poses = (float[])track.Poses.Clone();
        // Poses is one flat array with FrameFloats numbers to a frame, so this is the second
        // number of the fourth frame. The track needs at least four frames.
        poses[GhostTrack.FrameFloats * 3 + 1] = float.NaN;
        return new GhostTrack { Road = track.Road, RoadPrint = track.RoadPrint, Car = track.Car, Loaded = track.Loaded, Build = track.Build, Poses = poses };
    }
}
