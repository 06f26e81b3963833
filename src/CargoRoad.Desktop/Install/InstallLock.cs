using System.Security.Cryptography;
using System.Text;

namespace CargoRoad.Desktop.Install;

/// <summary>
/// Lets one install or uninstall at a time work on a data folder: two at once would each note only the folders
/// it made, and the entry written last would forget the other's. The lock is the kernel's lock on an open file,
/// so it goes with its process however that ends. The file lives in the temporary folder, since the data folder
/// must look after an uninstall as it did before the install.
/// </summary>
internal sealed class InstallLock : IDisposable
{
    /// <summary>How long a run waits for another before giving up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // What the lock refusal carries: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _file;

    private InstallLock(FileStream file) => _file = file;

    /// <exception cref="InstallFailure">The lock could not be had.</exception>
    public static InstallLock Take(string dataHome)
    {
        var path = PathFor(dataHome);
        var deadline = DateTime.UtcNow + Patience;
        while (true)
        {
            try
            {
                return new InstallLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException e) when (e.HResult is WouldBlock or SharingViolation && DateTime.UtcNow < deadline)
            {
                // Another install or uninstall holds it.
                Thread.Sleep(50);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new InstallFailure($"cannot take the install lock '{path}': {e.Message}", e);
            }
        }
    }

    /// <summary>One lock file per user and data folder.</summary>
    public static string PathFor(string dataHome)
    {
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(dataHome)))[..16].ToLowerInvariant();
        return Path.Combine(Path.GetTempPath(), $"cargo-road-install-{Environment.UserName}-{hash}.lock");
    }

    public void Dispose() => _file.Dispose();
}
