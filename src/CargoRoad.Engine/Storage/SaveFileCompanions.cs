using System.Globalization;

namespace CargoRoad.Engine.Storage;

/// <summary>
/// A save file travels with its journal files: a stale WAL beside a new file would be replayed into it, so they
/// are moved with the file or removed when the file is gone.
/// </summary>
internal static class SaveFileCompanions
{
    private static readonly string[] Suffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Renames the file, and its journal files with it, to the first free "name.damaged-N".</summary>
    /// <returns>The new name, or null when the file was already gone.</returns>
    public static string? MoveAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var target = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{n}");
            if (File.Exists(target) || Suffixes.Any(s => File.Exists(target + s))) continue;
            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (FileNotFoundException)
            {
                RemoveStale(path);
                return null;
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            foreach (var suffix in Suffixes) MoveOrRemove(path + suffix, target + suffix);
            return target;
        }
    }

    /// <summary>Removes journal files left without their save file.</summary>
    public static void RemoveStale(string path)
    {
        if (File.Exists(path)) return;
        foreach (var suffix in Suffixes) File.Delete(path + suffix);
    }

    private static void MoveOrRemove(string from, string to)
    {
        if (!File.Exists(from)) return;
        try
        {
            File.Move(from, to, overwrite: false);
        }
        catch (IOException) when (File.Exists(from))
        {
            // Kept beside the fresh file it would spoil it; losing it only loses what was already damaged.
            File.Delete(from);
        }
    }
}
