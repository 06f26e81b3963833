using System.Runtime.InteropServices;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// What a path names and how long it is, asked of the system before the file is opened: opening a pipe waits for
/// a writer, and a device has no end.
/// </summary>
internal readonly record struct FileKind(int Type, long Length)
{
    public const int Regular = 0x8000;
    private const int Folder = 0x4000;
    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;
    private const int Socket = 0xC000;

    private const int CurrentFolder = -100;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;

    /// <summary>Follows links, so a link to a pipe is a pipe.</summary>
    /// <exception cref="IOException">The path cannot be looked at.</exception>
    public static FileKind Of(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            return new FileKind(info.Exists ? Regular : 0, info.Exists ? info.Length : 0);
        }
        // statx has one layout on every Linux architecture, unlike stat.
        var buffer = new byte[256];
        if (Statx(CurrentFolder, path, 0, TypeAndSize, buffer) != 0)
            throw new IOException($"the system cannot look at it (error {Marshal.GetLastPInvokeError()})");
        var mode = BitConverter.ToUInt16(buffer, ModeOffset);
        return new FileKind(mode & 0xF000, BitConverter.ToInt64(buffer, SizeOffset));
    }

    public string Describe() => Type switch
    {
        Folder => "a folder",
        Pipe => "a pipe",
        CharacterDevice or BlockDevice => "a device",
        Socket => "a socket",
        _ => "not a plain file",
    };

#pragma warning disable SYSLIB1054 // LibraryImport needs unsafe code, which this project keeps out.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
#pragma warning restore SYSLIB1054
}
