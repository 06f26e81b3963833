using System.Text.RegularExpressions;

namespace CargoRoad.Desktop.Hosting;

/// <summary>Finds the pictures raylib saves by itself on F12 (screenshot000.png, screenshot001.png, ...).</summary>
public static partial class RaylibScreenshots
{
    [GeneratedRegex(@"^screenshot\d{3}\.png$")]
    private static partial Regex NamePattern();

    public static bool IsRaylibName(string fileName) => NamePattern().IsMatch(fileName);

    /// <summary>The most recently written such file in the folder, or null.</summary>
    public static string? Newest(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        return Directory.EnumerateFiles(folder, "screenshot*.png")
            .Where(f => IsRaylibName(Path.GetFileName(f)))
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .FirstOrDefault();
    }
}
