using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Checks a --screenshot path before the game starts: the picture is renamed into place, which would replace a
/// device or fail on a folder only once the run is over.
/// </summary>
public static unsafe partial class ScreenshotTarget
{
    private const int CurrentFolder = -100;
    private const uint TypeMask = 1;
    private const ushort FileTypeBits = 0xF000;
    private const ushort RegularFile = 0x8000;
    private const int ModeOffset = 28;

    /// <summary>Null when a picture can be written there, else the reason it cannot.</summary>
    public static string? Refusal(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return $"the screenshot path '{full}' is a folder; give a file name ending in .png";
        if (File.Exists(full)) return IsRegularFile(full) ? null : $"the screenshot path '{full}' is not a regular file; it would be replaced";
        var folder = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(folder) || Directory.Exists(folder)) return null;
        return File.Exists(folder)
            ? $"'{folder}' is not a folder, so the screenshot '{full}' cannot go there"
            : $"the folder '{folder}' for the screenshot does not exist";
    }

    /// <summary>Follows links: a link to a device is refused like the device.</summary>
    private static bool IsRegularFile(string path)
    {
        // statx has one layout on every Linux architecture, unlike stat.
        var buffer = stackalloc byte[256];
        if (!OperatingSystem.IsLinux() || Statx(CurrentFolder, path, 0, TypeMask, buffer) != 0) return true;
        var mode = *(ushort*)(buffer + ModeOffset);
        return (mode & FileTypeBits) == RegularFile;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
