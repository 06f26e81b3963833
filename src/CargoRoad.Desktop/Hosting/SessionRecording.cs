using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Records the running session from its first scene load: the whole of it for --record, else only the last
/// minute, which the save-replay key writes into the data folder so a player can keep a run or send a bug.
/// </summary>
internal sealed class SessionRecording
{
    public const double KeptSeconds = 60;

    private readonly ReplayRecorder _recorder;

    /// <summary>
    /// Starts before <paramref name="scene"/> loads; the stage must read its wall clock from <paramref name="gameClock"/>
    /// and get its advertisements through <paramref name="ads"/>.
    /// </summary>
    public SessionRecording(Stage stage, int scene, ManualWallClock gameClock, RecordingAdServer ads, bool whole)
    {
        _recorder = new ReplayRecorder(stage, scene, new SystemWallClock(), gameClock, ReplayBoot.BuildId,
            whole ? null : KeptSeconds, SessionValues.Capture)
        {
            Ads = ads,
        };
    }

    public long FrameCount => _recorder.FrameCount;

    /// <summary>
    /// Null when a --record file can be written there at exit, else why not; asked before the session starts, by
    /// writing the temporary file the replay goes through and taking it away again.
    /// </summary>
    public static string? Refusal(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"the replay path '{full}' is a folder; give a file name";
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) return $"the folder '{folder}' for the replay does not exist";
        var probe = full + ReplayWriter.TemporarySuffix;
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the replay '{full}' cannot be written: {e.Message}";
        }
    }

    /// <summary>Writes the last minute (from the scene load it starts at) as a dated file; returns its path.</summary>
    /// <exception cref="IOException">The file cannot be written.</exception>
    public string SaveLastMinute(string dataDir)
    {
        var path = Path.Combine(dataDir, string.Create(CultureInfo.InvariantCulture, $"replay-{DateTime.Now:yyyyMMdd-HHmmss-fff}{ReplayFormat.Extension}"));
        ReplayWriter.Save(path, _recorder.LastSeconds(KeptSeconds));
        return path;
    }

    /// <exception cref="IOException">The file cannot be written.</exception>
    public void SaveWhole(string path) => ReplayWriter.Save(path, _recorder.Recording());
}
