/*
 * Runs FileLog on real files in a temporary folder that is disposed after each test. The tests
 * check that lines are kept across openings, reach the file as they are written, and are ignored
 * once the log is closed.
 */
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Tests.StorageTests;

namespace CargoRoad.Engine.Tests.LoggingTests;

public sealed class FileLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void LinesAreAppendedAfterEarlierRuns()
    {
        // The subfolder does not exist, so FileLog has to create it.
        var path = Path.Combine(_folder.Path, "not yet made", "log.txt");
        using (var log = new FileLog(path))
        {
            log.Write("first run");
            log.Write("Sütő 🚚");
        }
        using (var log = new FileLog(path))
        {
            log.Write("second run");
        }

        Assert.Equal(["first run", "Sütő 🚚", "second run"], File.ReadAllLines(path));
    }

    [Fact]
    public void EachLineIsOnDiskBeforeTheLogCloses()
    {
        var path = _folder.File("log.txt");
        using var log = new FileLog(path);
        log.Write("before the crash");

        // Read the way someone looking at a running game would, while the log still holds the file.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        // The exact comparison fixes the line ending as \n on all platforms.
        Assert.Equal("before the crash\n", reader.ReadToEnd());
    }

    [Fact]
    public void LinesAfterCloseAreDropped()
    {
        var path = _folder.File("log.txt");
        var log = new FileLog(path);
        log.Write("kept");
        log.Dispose();

        log.Write("too late");
        // Neither a late write nor a second Dispose may throw.
        log.Dispose();

        Assert.Equal(["kept"], File.ReadAllLines(path));
    }
}
