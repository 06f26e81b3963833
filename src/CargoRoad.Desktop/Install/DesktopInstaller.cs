namespace CargoRoad.Desktop.Install;

/// <summary>
/// Puts the menu entry and the icons under one user's data folder (applications/ and icons/hicolor/), and takes
/// exactly those away again. Folders it had to make are listed in the entry itself, so uninstalling removes
/// them too when they are left empty, and never a folder that was there before. The save is never touched.
/// </summary>
public sealed class DesktopInstaller(string dataHome)
{
    /// <summary>The entry's own key listing the folders the install made, relative to the data folder.</summary>
    public const string MadeFoldersKey = "X-Cargo-Road-Made-Folders";

    public string EntryPath => Path.Combine(dataHome, "applications", DesktopEntry.FileName);

    public IEnumerable<string> IconPaths => TruckIcon.Sizes.Select(IconPath);

    public string IconPath(int size) => Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", DesktopEntry.IconName + ".png");

    /// <summary>Writes the entry and the icons; a second install replaces them. Returns the files written.</summary>
    /// <exception cref="InstallFailure">A folder could not be made or written.</exception>
    public IReadOnlyList<string> Install(IReadOnlyList<string> command)
    {
        var made = new List<string>(MadeFolders());
        var written = new List<string>();
        foreach (var size in TruckIcon.Sizes)
        {
            var icon = IconPath(size);
            MakeFolder(Path.GetDirectoryName(icon)!, made);
            Guard(Path.GetDirectoryName(icon)!, () => TruckIcon.WritePng(size, icon));
            written.Add(icon);
        }
        MakeFolder(Path.GetDirectoryName(EntryPath)!, made);
        var text = DesktopEntry.Text(command) + $"{MadeFoldersKey}={string.Join(';', made)}\n";
        // Written beside and moved into place, so a menu never reads half an entry.
        var partial = EntryPath + ".partial";
        Guard(Path.GetDirectoryName(EntryPath)!, () =>
        {
            File.WriteAllText(partial, text);
            File.Move(partial, EntryPath, overwrite: true);
        });
        written.Add(EntryPath);
        return written;
    }

    /// <summary>Removes what <see cref="Install"/> put there; returns what was removed.</summary>
    /// <exception cref="InstallFailure">A file could not be removed.</exception>
    public IReadOnlyList<string> Uninstall()
    {
        var made = MadeFolders();
        var removed = new List<string>();
        foreach (var file in IconPaths.Append(EntryPath).Where(File.Exists))
        {
            Guard(Path.GetDirectoryName(file)!, () => File.Delete(file));
            removed.Add(file);
        }
        // Deepest first, so a folder emptied by removing its child goes too.
        foreach (var folder in made.Select(f => Path.Combine(dataHome, f)).OrderByDescending(f => f.Length))
        {
            if (!Directory.Exists(folder) || Directory.EnumerateFileSystemEntries(folder).Any()) continue;
            Guard(folder, () => Directory.Delete(folder));
            removed.Add(folder);
        }
        return removed;
    }

    private IReadOnlyList<string> MadeFolders()
    {
        if (!File.Exists(EntryPath)) return [];
        var prefix = MadeFoldersKey + "=";
        var line = File.ReadLines(EntryPath).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        // Only plain relative names inside the data folder count, whatever the file says.
        return line?[prefix.Length..].Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Where(f => !Path.IsPathRooted(f) && !f.Split('/').Contains("..")).ToList() ?? [];
    }

    /// <summary>Makes the folder and any missing parent below the data folder, noting each one it made.</summary>
    private void MakeFolder(string folder, List<string> made)
    {
        var missing = new Stack<string>();
        for (var f = folder; !Directory.Exists(f) && f.Length > dataHome.Length; f = Path.GetDirectoryName(f)!) missing.Push(f);
        Guard(folder, () => Directory.CreateDirectory(folder));
        foreach (var f in missing)
        {
            var relative = Path.GetRelativePath(dataHome, f);
            if (!made.Contains(relative)) made.Add(relative);
        }
    }

    private static void Guard(string folder, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InstallFailure($"cannot write to '{folder}': {e.Message}", e);
        }
    }
}
