/*
 * Puts a hand-made 60-frame ghost on the shelf in a temporary data folder, then starts the real
 * program on that folder and reads the outcome from its exit code and log.txt. The ghost must be
 * kept before either launch, since the program finds it only through the folder. With exportFirst,
 * an export run comes before the race, so the race also shows that exporting leaves the kept ghost
 * usable.
 */
using System.Globalization;
using CargoRoad.Engine.Logging;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Content;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>The real program races the ghost kept in its data folder, says why it skips a bad shared one, and exports.</summary>
public class GhostRaceTests
{
    [XvfbTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_program_races_the_kept_ghost_on_its_road_and_logs_why_a_shared_file_is_skipped(bool exportFirst)
    {
        using var data = new TempFolder("cargo-road-ghost-race-");
        var road = ContentLoader.Load(Desktop.Hosting.SceneChoice.ContentDir).RoadForScene(SceneIds.Road1Km);
        var key = new RunKey(road.Name, SavedKeys.StartCarIndex, false);
        var poses = new float[60 * GhostTrack.FrameFloats];
        // Each pose gets a first value that grows with its index and a second fixed at 3; its
        // other floats stay zero.
        for (var i = 0; i < poses.Length; i += GhostTrack.PoseFloats) (poses[i], poses[i + 1]) = (i * 0.01f, 3);
        var shelf = new GhostShelf(data.Path, ReplayBoot.BuildId, new MemoryLog());
        Assert.True(shelf.Keep(new GhostTrack { Road = road.Name, RoadPrint = RoadPrint.Of(road), Car = key.Car, Loaded = false, Build = ReplayBoot.BuildId, Poses = poses }));
        if (exportFirst)
        {
            var exported = Path.Combine(data.Path, "mine.crr");
            var export = DesktopProgram.Run(["--data-dir", data.Path, "--export-ghost", "1", key.Car.ToString(CultureInfo.InvariantCulture), exported], withDisplay: false);
            Assert.True(export.ExitCode == 0, export.ToString());
            Assert.Equal(60, GhostFile.Load(exported, ReplayBoot.BuildId).Frames);
        }
        // The unreadable file sits beside a good kept ghost, so one run must both skip it and
        // still race.
        Directory.CreateDirectory(shelf.SharedPath);
        File.WriteAllText(Path.Combine(shelf.SharedPath, "broken.crr"), "not a ghost at all");

        var result = DesktopProgram.Run(["--data-dir", data.Path, "--scene", "2", "--frames", "30"], withDisplay: true);

        Assert.True(result.ExitCode == 0, result.ToString());
        var log = File.ReadAllText(Path.Combine(data.Path, "log.txt"));
        // The 60 frames are expected to read as 1.2 seconds, which is 0.02 seconds a frame.
        Assert.Contains($"Ghost of {key} racing: 0:01.2", log, StringComparison.Ordinal);
        Assert.Contains("broken.crr' is not a Cargo Road ghost", log, StringComparison.Ordinal);
    }
}
