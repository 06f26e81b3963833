/*
 * Records a short drive with one data folder, replays it with another, and compares the second
 * folder's save files before and after. Saves takes the snapshot as file name to content hash and
 * last write time, so even a rewrite with the same bytes shows up. The folder starts either empty
 * or with a copy of the save that the recording run left.
 */
using System.Globalization;
using System.Security.Cryptography;
using CargoRoad.Desktop.Hosting;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Replay;

/// <summary>Watching a replay leaves the data folder's save alone: none is made, and one there is not touched.</summary>
public class ReplaySaveTests
{
    [XvfbTheory]
    [InlineData("no save yet")]
    [InlineData("a save from play")]
    public void A_replay_never_writes_a_save_into_the_data_folder(string folderHolds)
    {
        using var folder = new TempFolder("cargo-road-replaysave-");
        var file = Path.Combine(folder.Path, "run" + ReplayFormat.Extension);
        var played = Path.Combine(folder.Path, "played");
        var recorded = DesktopProgram.Run(["--scene", SceneIds.Road2Km.ToString(CultureInfo.InvariantCulture), "--frames", "60", "--mute", "--record", file, "--data-dir", played], withDisplay: true);
        Assert.True(recorded.ExitCode == 0, recorded.ToString());
        var watched = Path.Combine(folder.Path, "watched");
        // Made in advance because Saves lists the folder before the replay runs, and
        // Directory.GetFiles throws on a missing one.
        Directory.CreateDirectory(watched);
        if (folderHolds == "a save from play")
        {
            foreach (var save in Directory.GetFiles(played, DataFolder.PrefsFileName + "*")) File.Copy(save, Path.Combine(watched, Path.GetFileName(save)));
        }
        var before = Saves(watched);

        // 90 frames run 30 past the 60 recorded, so the end of the replay is covered too.
        var replayed = DesktopProgram.Run(["--replay", file, "--frames", "90", "--mute", "--data-dir", watched], withDisplay: true);

        Assert.True(replayed.ExitCode == 0, replayed.ToString());
        Assert.Equal(before, Saves(watched));
        // Guards the test itself: if the copy found no save, the second case would only compare
        // nothing with nothing.
        Assert.Equal(folderHolds == "no save yet", before.Count == 0);
    }

    // Every file that could hold a save, with its bytes' hash and its last write.
    private static Dictionary<string, string> Saves(string folder) =>
        Directory.GetFiles(folder)
            .Where(f => Path.GetFileName(f) is not (DataFolder.LogFileName or DataFolderLock.FileName))
            .ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))) + " " + File.GetLastWriteTimeUtc(f).Ticks.ToString(CultureInfo.InvariantCulture));
}
