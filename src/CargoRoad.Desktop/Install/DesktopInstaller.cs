using System.Text;

namespace CargoRoad.Desktop.Install;

/// <summary>
/// Puts the menu entry and the icons under one user's data folder (applications/ and icons/hicolor/), and takes
/// exactly those away again. The folders it had to make are noted in the entry, so uninstalling removes them too
/// when they are left empty, and never a folder that was there before; a noted folder only counts when it is one
/// of the folders an install can make, so an edited entry cannot point anywhere else. Installs and uninstalls of
/// one user wait for each other. The save is never touched.
/// </summary>
public sealed class DesktopInstaller(string dataHome)
{
    /// <summary>The entry's own key listing the folders the install made, relative to the data folder.</summary>
    public const string MadeFoldersKey = "X-Cargo-Road-Made-Folders";

    /// <summary>An entry bigger than this is not one the install wrote.</summary>
    public const int MaxEntryBytes = 64 * 1024;

    private const string PartialSuffix = ".partial";

    private readonly string _dataHome = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataHome));

    public string EntryPath => Path.Combine(_dataHome, "applications", DesktopEntry.FileName);

    public IEnumerable<string> IconPaths => TruckIcon.Sizes.Select(IconPath);

    public string IconPath(int size) => Path.Combine(_dataHome, "icons", "hicolor", $"{size}x{size}", "apps", DesktopEntry.IconName + ".png");

    /// <summary>Every folder an install may make, deepest first: the folders of the entry and of each icon, and their parents below the data folder.</summary>
    public IReadOnlyList<string> FoldersItMayMake =>
        IconPaths.Append(EntryPath).SelectMany(f => ParentsBelowDataHome(Path.GetDirectoryName(f)!))
            .Distinct(StringComparer.Ordinal).OrderByDescending(f => f.Length).ToList();

    /// <summary>Writes the entry and the icons; a second install replaces them. Returns the files written.</summary>
    /// <exception cref="InstallFailure">A folder could not be made or written, or the entry there is not ours; nothing is left behind.</exception>
    public IReadOnlyList<string> Install(IReadOnlyList<string> command)
    {
        // Refused before anything is written: such a path would make a broken or a different entry.
        var text = DesktopEntry.Text(command);
        using var installLock = InstallLock.Take(_dataHome);
        var made = new List<string>(MadeFolders());
        var madeNow = new List<string>();
        var writtenNow = new List<string>();
        var written = new List<string>();
        try
        {
            foreach (var size in TruckIcon.Sizes)
            {
                var icon = IconPath(size);
                MakeFolder(Path.GetDirectoryName(icon)!, made, madeNow);
                if (!File.Exists(icon)) writtenNow.Add(icon);
                Guard(Path.GetDirectoryName(icon)!, () => TruckIcon.WritePng(size, icon));
                written.Add(icon);
            }
            MakeFolder(Path.GetDirectoryName(EntryPath)!, made, madeNow);
            text += $"{MadeFoldersKey}={string.Join(';', made)}\n";
            // Written beside and moved into place, so a menu never reads half an entry.
            var partial = EntryPath + PartialSuffix;
            writtenNow.Add(partial);
            Guard(Path.GetDirectoryName(EntryPath)!, () =>
            {
                File.WriteAllText(partial, text);
                File.Move(partial, EntryPath, overwrite: true);
            });
            written.Add(EntryPath);
            return written;
        }
        catch (InstallFailure)
        {
            // A half install would leave icons no entry names and folders nothing uses.
            foreach (var file in writtenNow) TryRemoveFile(file);
            foreach (var folder in madeNow.OrderByDescending(f => f.Length)) TryRemoveEmptyFolder(folder);
            throw;
        }
    }

    /// <summary>Removes what <see cref="Install"/> put there; returns what was removed.</summary>
    /// <exception cref="InstallFailure">A file could not be removed, or the entry there is not ours.</exception>
    public IReadOnlyList<string> Uninstall()
    {
        using var installLock = InstallLock.Take(_dataHome);
        var noted = MadeFolders();
        var removed = new List<string>();
        foreach (var file in IconPaths.Append(EntryPath).Append(EntryPath + PartialSuffix).Where(IsPlainFile))
        {
            Guard(Path.GetDirectoryName(file)!, () => File.Delete(file));
            removed.Add(file);
        }
        // Deepest first, so a folder emptied by removing its child goes too. Only folders an install can make
        // count, found by their paths; the entry only says which of them it made.
        var ours = FoldersItMayMake;
        foreach (var folder in ours.Where(f => noted.Contains(Path.GetRelativePath(_dataHome, f))))
        {
            if (!IsPlainFolder(folder) || Directory.EnumerateFileSystemEntries(folder).Any()) continue;
            Guard(folder, () => Directory.Delete(folder));
            removed.Add(folder);
        }
        return removed;
    }

    /// <summary>The folders the entry there says the install made, relative to the data folder; none without an entry.</summary>
    /// <exception cref="InstallFailure">Something is there that cannot be read, or that the install did not write.</exception>
    private List<string> MadeFolders()
    {
        var entry = EntryPath;
        var kind = FileKind.Of(entry);
        if (kind == FileKind.Missing) return [];
        var refusal = $"'{entry}' is not the menu entry Cargo Road wrote, so it is left alone; move it away and try again";
        if (kind != FileKind.Regular) throw new InstallFailure($"{refusal} (it is {FileKind.Describe(kind)})");
        string text;
        try
        {
            if (new FileInfo(entry).Length > MaxEntryBytes) throw new InstallFailure($"{refusal} (it is over {MaxEntryBytes / 1024} KB)");
            text = File.ReadAllText(entry, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            throw new InstallFailure($"cannot read the menu entry '{entry}': {e.Message}", e);
        }
        var lines = text.Split('\n');
        var prefix = MadeFoldersKey + "=";
        var line = lines.FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        if (lines[0].TrimEnd('\r') != "[Desktop Entry]" || line is null) throw new InstallFailure(refusal);
        var mayMake = FoldersItMayMake.Select(f => Path.GetRelativePath(_dataHome, f)).ToHashSet(StringComparer.Ordinal);
        return line[prefix.Length..].TrimEnd('\r').Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Where(mayMake.Contains).Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>Makes the folder and any missing parent below the data folder, noting each one it made.</summary>
    private void MakeFolder(string folder, List<string> made, List<string> madeNow)
    {
        var missing = ParentsBelowDataHome(folder).Where(f => !Directory.Exists(f)).Reverse().ToList();
        Guard(folder, () => Directory.CreateDirectory(folder));
        foreach (var f in missing)
        {
            madeNow.Add(f);
            var relative = Path.GetRelativePath(_dataHome, f);
            if (!made.Contains(relative)) made.Add(relative);
        }
    }

    /// <summary>The folder and its parents, up to but not including the data folder.</summary>
    private IEnumerable<string> ParentsBelowDataHome(string folder)
    {
        for (var f = folder; f.Length > _dataHome.Length && f.StartsWith(_dataHome + "/", StringComparison.Ordinal); f = Path.GetDirectoryName(f)!)
            yield return f;
    }

    private static bool IsPlainFile(string path) => FileKind.Of(path) == FileKind.Regular;

    private static bool IsPlainFolder(string path) => FileKind.Of(path) == FileKind.Folder;

    private static void TryRemoveFile(string path)
    {
        try
        {
            if (IsPlainFile(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure already being reported says what went wrong here.
        }
    }

    private static void TryRemoveEmptyFolder(string path)
    {
        try
        {
            if (IsPlainFolder(path) && !Directory.EnumerateFileSystemEntries(path).Any()) Directory.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // As above.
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
