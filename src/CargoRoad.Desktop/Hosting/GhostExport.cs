/*
 * Turns one export request into an exit code through a chain of checks, each of which writes a
 * single message to stderr and returns before the next begins. Content loads first because the
 * road and car numbers are checked against it. An unknown road or car returns the usage code,
 * while content, target and export problems return the failure code. Only when all checks have
 * passed is the shelf built and asked to write the ghost.
 */
using CargoRoad.Engine.Logging;
using CargoRoad.Game.Bests;
using CargoRoad.Game.Content;
using CargoRoad.Game.Ghosts;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// --export-ghost: copies the player's fastest ghost of a road with a car out of the data folder, for another
/// player to drop into their own data folder's ghosts folder. Nothing else is opened or written.
/// </summary>
public static class GhostExport
{
    public static int Run(string? dataDirOption, int roadNumber, int car, string target, TextWriter stdout, TextWriter stderr)
    {
        ArgumentNullException.ThrowIfNull(stdout);
        ArgumentNullException.ThrowIfNull(stderr);
        GameContent content;
        try
        {
            content = ContentLoader.Load(SceneChoice.ContentDir);
        }
        catch (ContentException e)
        {
            stderr.WriteLine($"cargo-road: {e.Message}");
            return GameHost.ExitFailure;
        }
        // The range test runs first and short-circuits, so RoadForKm never receives a number
        // outside 1 to Count; 0 is refused without a lookup. Past this block, road is not null.
        if (roadNumber < 1 || roadNumber > SceneIds.Roads.Count || content.Roads.FirstOrDefault(r => r.Scene == SceneIds.RoadForKm(roadNumber)) is not { } road)
        {
            stderr.WriteLine($"cargo-road: --export-ghost: there is no road {roadNumber}; the roads are 1 to {SceneIds.Roads.Count}");
            return GameHost.ExitUsage;
        }
        // All is also true for an empty list, so content without cars refuses every number.
        if (content.Cars.All(c => c.Index != car || !c.Selectable))
        {
            stderr.WriteLine($"cargo-road: --export-ghost: there is no car {car}; the cars are {string.Join(", ", content.Cars.Where(c => c.Selectable).Select(c => c.Index))}");
            return GameHost.ExitUsage;
        }
        // GetFullPath resolves a bare file name against the current directory, whose existence is
        // then checked; a root path has no parent and is refused here.
        if (Path.GetDirectoryName(Path.GetFullPath(target)) is not { } folder || !Directory.Exists(folder))
        {
            stderr.WriteLine($"cargo-road: --export-ghost: the folder of '{target}' does not exist");
            return GameHost.ExitFailure;
        }
        if (Directory.Exists(target))
        {
            stderr.WriteLine($"cargo-road: --export-ghost: '{target}' is a folder; give the file to write");
            return GameHost.ExitFailure;
        }
        var log = new MemoryLog();
        var shelf = new GhostShelf(DataFolder.ResolveForThisUser(dataDirOption), ReplayBoot.BuildId, log);
        // Null means success; a string is the reason for refusal, printed after the lines gathered
        // in the log, which are not shown on success.
        if (shelf.Export(road.Name, car, RoadPrint.Of(road), target) is { } refusal)
        {
            foreach (var line in log.Lines) stderr.WriteLine($"cargo-road: {line}");
            stderr.WriteLine($"cargo-road: {refusal}");
            return GameHost.ExitFailure;
        }
        stdout.WriteLine($"ghost of road {roadNumber} with car {car} written to '{target}'; it is raced from a data folder's {GhostShelf.SharedFolder}/ folder, by this same build of the game");
        return GameHost.ExitOk;
    }
}
