using CargoRoad.Engine.Logging;
using CargoRoad.Game.Bests;

namespace CargoRoad.Game.Ghosts;

/// <summary>
/// The ghost files in the data folder: the player's own best runs under <see cref="OwnFolder"/>, one file per
/// road, car and cargo class, and the files other players shared, dropped into <see cref="SharedFolder"/>. A file
/// that is missing, damaged, from another build or for another road is not shown; the log says why.
/// </summary>
public sealed class GhostShelf(string dataFolder, string build, ILog log)
{
    public const string OwnFolder = "bests";

    public const string SharedFolder = "ghosts";

    /// <summary>At most this many shared files are looked at, so a crowded folder cannot hold up a road's start.</summary>
    public const int MaxSharedFiles = 32;

    public string Build { get; } = build;

    /// <summary>Shows ghosts but never writes one (a replay being watched).</summary>
    public bool ReadOnly { get; init; }

    public string OwnPath(RunKey run) => Path.Combine(dataFolder, OwnFolder, run.FileName);

    public string SharedPath => Path.Combine(dataFolder, SharedFolder);

    /// <summary>Makes the shared folder, so a player finds where to drop a file; false (and the log says why) when it cannot be made.</summary>
    public bool MakeSharedFolder()
    {
        if (ReadOnly) return false;
        try
        {
            Directory.CreateDirectory(SharedPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Shared ghosts: the folder '{SharedPath}' cannot be made ({e.Message})");
            return false;
        }
    }

    /// <summary>The player's ghost of <paramref name="run"/> on the road as it is now (<paramref name="print"/>), or null.</summary>
    public GhostTrack? Own(RunKey run, string print)
    {
        var path = OwnPath(run);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            log.Write($"No ghost of {run}: no best run kept yet ({path})");
            return null;
        }
        return TryLoad(path, run.Road, print, run);
    }

    /// <summary>The shared ghosts for <paramref name="road"/> as it is now, fastest first.</summary>
    public IReadOnlyList<GhostTrack> Shared(string road, string print)
    {
        var folder = SharedPath;
        if (!Directory.Exists(folder)) return [];
        string[] files;
        try
        {
            files = [.. Directory.EnumerateFiles(folder, "*" + GhostFile.Extension).Order(StringComparer.Ordinal).Take(MaxSharedFiles)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Shared ghosts not shown: the folder '{folder}' cannot be read ({e.Message})");
            return [];
        }
        var found = new List<GhostTrack>();
        foreach (var file in files)
        {
            if (TryLoad(file, road, print, want: null, quietOtherRoad: true) is { } track) found.Add(track);
        }
        return [.. found.OrderBy(t => t.Steps)];
    }

    /// <summary>Keeps a new best's ghost under its key, replacing the one before; false (and the log says why) when it cannot be written.</summary>
    public bool Keep(GhostTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        if (ReadOnly) return false;
        var path = OwnPath(track.Key);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            GhostFile.Save(path, track);
            log.Write($"Ghost of {track.Key} kept: {RunTimeText.Clock(track.Seconds)}, {track.Frames} frames in {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Ghost of {track.Key} not kept: '{path}' cannot be written ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// Copies the player's fastest ghost of <paramref name="road"/> with <paramref name="car"/> (empty or loaded)
    /// to <paramref name="target"/>; null when done, else why not in plain words.
    /// </summary>
    public string? Export(string road, int car, string print, string target)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        var tracks = new[] { false, true }
            .Select(loaded => new RunKey(road, car, loaded))
            .Where(run => File.Exists(OwnPath(run)))
            .Select(run => TryLoad(OwnPath(run), road, print, run))
            .OfType<GhostTrack>()
            .OrderBy(t => t.Steps)
            .ToList();
        if (tracks.Count == 0) return $"there is no ghost of {road} with car {car} to export: finish the road with that car first (the log says why a kept one was not usable)";
        try
        {
            GhostFile.Save(target, tracks[0]);
            log.Write($"Ghost of {tracks[0].Key} exported to {target}");
            return null;
        }
        catch (IOException e)
        {
            return $"cannot write '{target}': {e.Message}";
        }
    }

    private GhostTrack? TryLoad(string path, string road, string print, RunKey? want, bool quietOtherRoad = false)
    {
        try
        {
            var track = GhostFile.Load(path, Build);
            if (track.Road != road)
            {
                if (!quietOtherRoad) log.Write($"Ghost not shown: '{path}' is for {track.Road}, not {road}");
                return null;
            }
            if (want is { } run && track.Key != run) throw new GhostRefusedException($"'{path}' is for {track.Key}, not {run}");
            if (track.RoadPrint != print) throw new GhostRefusedException($"'{path}' was driven on {road} before the road changed");
            return track;
        }
        catch (GhostRefusedException e)
        {
            log.Write($"Ghost not shown: {e.Message}");
            return null;
        }
    }
}
