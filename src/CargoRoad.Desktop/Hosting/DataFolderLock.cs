using System.Globalization;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// Keeps one game per data folder: two games on one save would write over each other's values. The lock is the
/// kernel's lock on an open file (what .NET takes for <see cref="FileShare.None"/> on Linux), so it goes with
/// the process that holds it, however that process ends, and a lock file left behind never blocks a start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // What the lock refusal carries: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, or gives null with the reason to tell the player.</summary>
    public static DataFolderLock? TryTake(string folder, out string? refusal)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            refusal = InUseMessage(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"cargo-road: cannot use the data folder '{folder}': {e.Message}";
            return null;
        }
        // Only for a person looking at the folder: which process has it.
        file.SetLength(0);
        var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
        file.Write(pid);
        file.Flush();
        refusal = null;
        return new DataFolderLock(file);
    }

    public static string InUseMessage(string folder) =>
        $"Another Cargo Road is already using {folder}. Close it, or start this one with --data-dir <other folder>.";

    public void Dispose() => _file.Dispose();
}
