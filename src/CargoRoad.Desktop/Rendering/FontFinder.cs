namespace CargoRoad.Desktop.Rendering;

/// <summary>Looks for a system TrueType font the UI can use, preferring plain sans faces.</summary>
public static class FontFinder
{
    /// <summary>File names in order of preference: regular faces first, then bold ones.</summary>
    public static readonly string[] Regular =
    [
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "NotoSansDisplay-Regular.ttf", "DejaVuSansCondensed.ttf",
    ];

    public static readonly string[] Bold =
    [
        "DejaVuSans-Bold.ttf", "NotoSans-Bold.ttf", "LiberationSans-Bold.ttf", "DejaVuSansCondensed-Bold.ttf",
    ];

    public static IEnumerable<string> StandardFolders(string homeDir)
    {
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) yield return Path.Combine(xdg, "fonts");
        yield return Path.Combine(homeDir, ".local", "share", "fonts");
        yield return Path.Combine(homeDir, ".fonts");
    }

    /// <summary>The first file of the list found in any of the folders (searched recursively), or null.</summary>
    public static string? Find(IEnumerable<string> folders, IReadOnlyList<string> fileNames)
    {
        var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
                foreach (var file in Directory.EnumerateFiles(folder, "*.ttf", options))
                {
                    found.TryAdd(Path.GetFileName(file), file);
                }
            }
            catch (IOException)
            {
                // An unreadable font folder just holds nothing for us.
            }
        }
        foreach (var name in fileNames)
        {
            if (found.TryGetValue(name, out var path)) return path;
        }
        return null;
    }
}
