using System.Runtime.InteropServices;

namespace CargoRoad.Desktop.Install;

/// <summary>
/// What a path is, links not followed. .NET tells a folder from a file but not a pipe or a device from a plain
/// file, and opening a pipe to read it waits for a writer that may never come.
/// </summary>
internal static partial class FileKind
{
    public const int Missing = 0;
    public const int Regular = 0x8000;
    public const int Folder = 0x4000;
    public const int Link = 0xA000;

    private const int TypeMask = 0xF000;
    private const int AtCurrentFolder = -100;
    private const int NoFollow = 0x100;
    private const uint WantType = 1;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

    /// <summary>The type bits of the path's mode, or <see cref="Missing"/> when nothing is there.</summary>
    /// <exception cref="InstallFailure">The path cannot be looked at.</exception>
    public static unsafe int Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Directory.Exists(path) ? Folder : File.Exists(path) ? Regular : Missing;
        // struct statx has the same layout on every Linux architecture; stx_mode is the 16 bits at byte 28.
        var buffer = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, NoFollow, WantType, buffer) == 0) return *(ushort*)(buffer + 28) & TypeMask;
        var error = Marshal.GetLastPInvokeError();
        if (error is NoSuchEntry or NotAFolder) return Missing;
        throw new InstallFailure($"cannot look at '{path}': {Marshal.GetPInvokeErrorMessage(error)}");
    }

    public static string Describe(int kind) => kind switch
    {
        Regular => "a file",
        Folder => "a folder",
        Link => "a symbolic link",
        0x1000 => "a pipe",
        0x2000 or 0x6000 => "a device",
        0xC000 => "a socket",
        _ => "not a file",
    };

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);
}
