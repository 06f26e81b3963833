/*
 * Makes writes to the save fail in different ways and checks that the store names the problem,
 * keeps the changes and clears the problem once a write succeeds. Some failures are simulated
 * through FailWritesWith; others are real, such as an immutable file, a deleted folder, a trigger
 * that aborts inserts or a lock held by another connection. The tests drive the store by Flush, or
 * by Tick with made-up game times, and then look at the file through RawSaveFile. Nothing here
 * waits for real seconds to pass.
 */
using System.Diagnostics;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace CargoRoad.Engine.Tests.StorageTests;

/// <summary>A save that cannot be written says why, keeps trying, and says nothing more once it works again.</summary>
public sealed class SaveProblemTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The numbers are SQLite's primary result codes. Codes 14 and 3 share a message, so the text
    /// alone does not tell which one occurred.
    /// </summary>
    [Theory]
    [InlineData(13, "the disk is full")]
    [InlineData(8, "the save file is read-only")]
    [InlineData(14, "the save folder cannot be written")]
    [InlineData(3, "the save folder cannot be written")]
    [InlineData(10, "the disk reports an error")]
    [InlineData(19, "the save file refuses the changes")]
    public void AFailingWriteSaysWhyUntilAWriteWorksAgain(int sqliteCode, string problem)
    {
        var log = new MemoryLog();
        using var store = new SqlitePreferenceStore(SavePath, log);
        store.SetInt("Coins", 7);
        // A code other than 0 makes the store's writes fail with it; 0 lets them through again.
        store.FailWritesWith = sqliteCode;

        store.Flush();
        store.Flush();

        Assert.Equal(problem, store.SaveProblem);
        Assert.Null(RawRow("Coins"));
        // Two flushes failed but one line is logged, so a lasting problem does not fill the log at
        // each attempt.
        Assert.Single(log.Lines, l => l.Contains(problem, StringComparison.Ordinal));

        store.FailWritesWith = 0;
        // Coins is not set again: the change has to have stayed pending through both failures for
        // this flush to write it.
        store.Flush();

        Assert.Null(store.SaveProblem);
        Assert.Equal("int:7", RawRow("Coins"));
        Assert.Contains(log.Lines, l => l.Contains("being written", StringComparison.Ordinal));
    }

    [Fact]
    public void TicksKeepTryingEachSecondWhileTheProblemLasts()
    {
        using var store = new SqlitePreferenceStore(SavePath, new MemoryLog());
        // Gives the store its starting time. The attempt at 1 fails, 1.5 is just half a second
        // later and so tries nothing although writes would work, and 2 is a full second later and
        // succeeds.
        store.Tick(0);
        store.SetInt("Coins", 7);
        store.FailWritesWith = 13;
        store.Tick(1);
        Assert.Equal("the disk is full", store.SaveProblem);

        store.FailWritesWith = 0;
        store.Tick(1.5);
        Assert.Equal("the disk is full", store.SaveProblem);
        store.Tick(2);

        Assert.Null(store.SaveProblem);
        Assert.Equal("int:7", RawRow("Coins"));
    }

    [Fact]
    public void AnUnwritableFileIsReportedOnOpenAndClearsWhenItCanBeWrittenAgain()
    {
        // The file must exist, and its seeding store must be closed, before the flag is set on it.
        using (var seed = new SqlitePreferenceStore(SavePath, new MemoryLog())) seed.SetInt("Coins", 1);
        // Tests run as root, whom file modes do not stop; the immutable flag does.
        if (!Chattr("+i", SavePath)) return;
        try
        {
            using var store = new SqlitePreferenceStore(SavePath, new MemoryLog());
            // Reported before anything was set, so the store finds out while opening and not at
            // the first failed write.
            Assert.Equal("the save file is read-only", store.SaveProblem);
            store.Tick(0);
            store.SetInt("Coins", 2);
            store.Tick(1);
            Assert.Equal("the save file is read-only", store.SaveProblem);

            Assert.True(Chattr("-i", SavePath));
            store.Tick(2);

            Assert.Null(store.SaveProblem);
            Assert.Equal("int:2", RawRow("Coins"));
        }
        finally
        {
            // Runs after a failed assertion too, since an immutable file could not be deleted with
            // the temporary folder. Clearing the flag a second time does no harm.
            Chattr("-i", SavePath);
        }
    }

    [Theory]
    [InlineData("the file")]
    [InlineData("the file and its journals")]
    [InlineData("the whole folder")]
    [InlineData("the table")]
    public void ASaveLostDuringPlayIsMadeAgainWithEveryValue(string lost)
    {
        // The store under test never sets GO, so that value can return to a new file just from
        // what the store loaded on opening.
        using (var seed = new SqlitePreferenceStore(SavePath, new MemoryLog()))
        {
            seed.SetInt("Coins", 500);
            seed.SetString("GO", "Home");
        }
        var store = new SqlitePreferenceStore(SavePath, new MemoryLog());
        store.SetFloat("Fuel Cars", 42f);
        // With Fuel Cars written, it is no longer a pending change. Writing pending keys alone
        // would lose it along with the file.
        store.Flush();

        // The store is still open while its save goes away, so it has to notice the loss at the
        // next flush.
        switch (lost)
        {
            case "the file":
                File.Delete(SavePath);
                break;
            case "the file and its journals":
                foreach (var file in Directory.GetFiles(_folder.Path, "prefs.db*")) File.Delete(file);
                break;
            case "the whole folder":
                Directory.Delete(_folder.Path, recursive: true);
                break;
            default:
                ExecuteRaw("DROP TABLE prefs");
                break;
        }
        // Gives the flush a change to write, and shows that the newer 480 wins over the 500 loaded
        // earlier.
        store.SetInt("Coins", 480);
        store.Flush();
        Assert.Null(store.SaveProblem);
        store.Dispose();

        using var reopened = new SqlitePreferenceStore(SavePath, new MemoryLog());
        // The remade file must open as an ordinary save, without being taken for a damaged one.
        Assert.Null(reopened.RecoveryMessage);
        Assert.Equal(480, reopened.GetInt("Coins"));
        Assert.Equal("Home", reopened.GetString("GO", "?"));
        Assert.Equal(42f, reopened.GetFloat("Fuel Cars"));
    }

    [Fact]
    public void ATableThatRefusesWritesIsReportedAndClearsWhenItTakesThemAgain()
    {
        using var store = new SqlitePreferenceStore(SavePath, new MemoryLog());
        // Lets the file open and be read while each insert into prefs is aborted. SQLite reports
        // that as a constraint failure, hence the same message as for code 19.
        ExecuteRaw("CREATE TRIGGER no_writes BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END");
        store.SetInt("Coins", 7);
        store.Flush();
        Assert.Equal("the save file refuses the changes", store.SaveProblem);

        ExecuteRaw("DROP TRIGGER no_writes");
        store.Flush();

        Assert.Null(store.SaveProblem);
        Assert.Equal("int:7", RawRow("Coins"));
    }

    [Fact]
    public void JournalsLeftWithoutTheirSaveAreRemovedBeforeAFreshOneStarts()
    {
        // SQLite finds journals by the name of the database beside them, so these leftovers would
        // be taken as belonging to the new save.
        File.WriteAllText(SavePath + "-wal", "a journal of a save that is gone");
        File.WriteAllText(SavePath + "-journal", "another");

        using (var store = new SqlitePreferenceStore(SavePath, new MemoryLog())) store.SetInt("Coins", 3);

        Assert.False(File.Exists(SavePath + "-journal"));
        using var reopened = new SqlitePreferenceStore(SavePath, new MemoryLog());
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// Another program holds the write lock for three seconds of frames: no frame may wait for it, and the
    /// changes land at the first flush after it lets go. The longest frame is printed, not judged.
    /// </summary>
    [Fact]
    public void FramesDoNotWaitForAnotherProgramHoldingTheSave()
    {
        using var store = new SqlitePreferenceStore(SavePath, new MemoryLog());
        store.Tick(0);
        var longest = TimeSpan.Zero;
        using (var other = OpenRaw())
        using (var tx = other.BeginTransaction(deferred: false))
        {
            for (var frame = 1; frame <= 180; frame++)
            {
                // A new value in each frame keeps a change pending, so the ticks that fall due
                // really try to write. Frame 180 is at 3.0 seconds.
                store.SetFloat("Fuel Cars", frame);
                var watch = Stopwatch.StartNew();
                store.Tick(frame / 60.0);
                longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, watch.Elapsed.Ticks));
            }
            Assert.Equal("another program is using the save file", store.SaveProblem);
            Assert.Null(RawRow("Fuel Cars"));
            tx.Commit();
        }
        output.WriteLine($"longest frame while the save was held: {longest.TotalMilliseconds:0.0} ms");

        // A full second after the last attempt, so a write is due. The pending change holds the
        // latest value, 180, and not the ones set in between.
        store.Tick(4);
        Assert.Null(store.SaveProblem);
        Assert.Equal("float:180.0", RawRow("Fuel Cars"));
    }

    /// <summary>
    /// Gives false when the tool is missing or exits with an error, so the caller can tell that the
    /// flag was not changed.
    /// </summary>
    private static bool Chattr(string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private SqliteConnection OpenRaw() => new RawSaveFile(SavePath).Open();

    private void ExecuteRaw(string sql) => new RawSaveFile(SavePath).Execute(sql);

    private string? RawRow(string key) => new RawSaveFile(SavePath).Row(key);
}
