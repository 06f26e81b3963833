/*
 * Runs the ghost export against a temporary data folder and checks its exit code, its message and
 * the file it leaves. The successful case first stores a ghost through GhostShelf, then exports it
 * and loads the result with GhostFile. The failing cases start with no stored ghost and must leave
 * no target file.
 */
using CargoRoad.Desktop.Hosting;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Logging;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Content;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Hosting;

public class GhostExportTests
{
    /// <summary>
    /// Passes one writer for both outputs, so a test sees the message whichever of the two it went
    /// to.
    /// </summary>
    private static int Export(string dataDir, int road, int car, string target, out string said)
    {
        var output = new StringWriter();
        var code = GhostExport.Run(dataDir, road, car, target, output, output);
        said = output.ToString();
        return code;
    }

    [Fact]
    public void The_kept_ghost_is_written_where_asked_and_reads_back_as_the_same_run()
    {
        using var data = new TempFolder("ghost-export");
        var road = ContentLoader.Load(SceneChoice.ContentDir).RoadForScene(SceneIds.Road2Km);
        var poses = new float[4 * GhostTrack.FrameFloats];
        var track = new GhostTrack { Road = road.Name, RoadPrint = RoadPrint.Of(road), Car = 2, Loaded = false, Build = ReplayBoot.BuildId, Poses = poses };
        // Keep must succeed first, or the export below would have no ghost to find.
        Assert.True(new GhostShelf(data.Path, ReplayBoot.BuildId, new MemoryLog()).Keep(track));
        var target = Path.Combine(data.Path, "for-a-friend.crr");

        // Road 2 and car 2 must match the road and car of the track kept above.
        Assert.Equal(GameHost.ExitOk, Export(data.Path, 2, 2, target, out var said));

        Assert.Contains("written to", said, StringComparison.Ordinal);
        Assert.Equal(track.Frames, GhostFile.Load(target, ReplayBoot.BuildId).Frames);
    }

    /// <summary>
    /// An unknown road or car is a usage error; the other cases are failures. The missing-folder
    /// row has no ghost either, so it also shows that the folder problem is the one reported.
    /// </summary>
    [Theory]
    [InlineData(9, 1, "for-a-friend.crr", GameHost.ExitUsage, "there is no road 9")]
    [InlineData(2, 42, "for-a-friend.crr", GameHost.ExitUsage, "there is no car 42")]
    [InlineData(2, 1, "no-such-folder/for-a-friend.crr", GameHost.ExitFailure, "does not exist")]
    [InlineData(2, 1, "for-a-friend.crr", GameHost.ExitFailure, "there is no ghost of Road2 with car 1")]
    public void A_road_car_or_file_that_cannot_be_exported_says_why_and_writes_nothing(int road, int car, string file, int code, string expected)
    {
        using var data = new TempFolder("ghost-export");
        var target = Path.Combine(data.Path, file);

        Assert.Equal(code, Export(data.Path, road, car, target, out var said));

        Assert.Contains(expected, said, StringComparison.Ordinal);
        Assert.False(File.Exists(target));
    }
}
