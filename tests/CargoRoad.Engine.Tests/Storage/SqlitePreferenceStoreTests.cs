/*
 * Checks the SQLite store against its file: what survives a restart, when changes are written, how
 * two writers share a save and what happens to a damaged one. Sets stay in memory until Flush, a
 * due Tick or Dispose writes them, so most tests set values, trigger a write and then read the
 * file with RawRow or a second store. Ticks get made-up game times, which makes the one-second
 * pace exact. The damage tests build a broken file with MakeDamaged before the store under test
 * opens it. Every test has a temporary folder of its own.
 */
using System.Text;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace CargoRoad.Engine.Tests.StorageTests;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public SqlitePreferenceStoreTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesSurviveARestart()
    {
        using (var store = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            store.SetInt("Coins", 1250);
            store.SetInt("Lowest", int.MinValue);
            store.SetInt("Highest", int.MaxValue);
            store.SetFloat("Best Distance", 1234.5f);
            store.SetString("Driver", "Sütő 🚚 \"quoted\"");
            store.SetString("Empty", "");
            // An empty key is an ordinary key, unlike a null one.
            store.SetString("", "empty key");
            // Sets Coins a second time before anything is written, so the file must end up with
            // the last value, 1300.
            store.SetInt("Coins", 1300);
        }

        using var reopened = new SqlitePreferenceStore(_path, new MemoryLog());
        Assert.Null(reopened.RecoveryMessage);
        Assert.Equal(1300, reopened.GetInt("Coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("Lowest"));
        Assert.Equal(int.MaxValue, reopened.GetInt("Highest"));
        Assert.Equal(1234.5f, reopened.GetFloat("Best Distance"));
        Assert.Equal("Sütő 🚚 \"quoted\"", reopened.GetString("Driver", ""));
        // An empty string must not be confused with a missing key, which would give "default".
        Assert.Equal("", reopened.GetString("Empty", "default"));
        Assert.Equal("empty key", reopened.GetString("", "default"));
    }

    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(0x3EAAAAAB)] // 1/3
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F7FFFFF)] // largest finite
    [InlineData(unchecked((int)0xFF7FFFFF))] // most negative finite
    [InlineData(0x00000000)] // 0
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x7F800000)] // +infinity
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x7FC00000)] // NaN
    [InlineData(0x7FC00123)] // NaN with a payload
    [InlineData(0x4B800001)] // 16777218, above the range where every integer fits
    public void FloatsComeBackBitForBit(int bits)
    {
        // The test works on bits because comparing floats would hide differences: 0 equals -0, and
        // a NaN does not show its payload.
        var value = BitConverter.Int32BitsToSingle(bits);
        using (var store = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            store.SetFloat("Value", value);
        }

        using var reopened = new SqlitePreferenceStore(_path, new MemoryLog());
        // The default, 99, has none of the bit patterns above, so a value that was dropped cannot
        // pass. SQLite stores a NaN given as a real as NULL, which makes those rows the ones most
        // easily lost.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("Value", 99f)));
    }

    [Theory]
    [InlineData("flush")]
    [InlineData("tick")]
    [InlineData("dispose")]
    public void SetsReachTheFileOnlyWhenWritten(string trigger)
    {
        var store = new SqlitePreferenceStore(_path, new MemoryLog());
        // Starts the one-second count at 0, so the tick at 0.5 is too early to write and the one
        // at 1.0 is due.
        store.Tick(0);
        store.SetInt("Coins", 5);
        store.SetInt("Coins", 6);
        store.Tick(0.5);

        Assert.Null(RawRow("Coins"));
        using (var other = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            // A second store on the same file sees no Coins either, so the two sets live in the
            // first store's memory alone.
            Assert.Equal(-1, other.GetInt("Coins", -1));
        }

        switch (trigger)
        {
            case "flush": store.Flush(); break;
            case "tick": store.Tick(1.0); break;
            default: store.Dispose(); break;
        }
        // One write carries the last of the two sets, 6.
        Assert.Equal("int:6", RawRow("Coins"));
        // In the "dispose" case this is the second call, which must do nothing.
        store.Dispose();
    }

    [Fact]
    public void TickWritesAtMostOnceASecond()
    {
        using var store = new SqlitePreferenceStore(_path, new MemoryLog());
        // The first tick sets the starting time. A change made after it waits at 10.99, which is
        // 0.99 seconds later, and goes out at 11.0.
        store.Tick(10.0);
        store.SetInt("Coins", 1);
        store.Tick(10.99);
        Assert.Null(RawRow("Coins"));

        store.Tick(11.0);
        Assert.Equal("int:1", RawRow("Coins"));

        // The count now runs from the write at 11.0, so 11.5 and 11.999 are too early and 12.0 is
        // due.
        store.SetInt("Coins", 2);
        store.Tick(11.5);
        store.Tick(11.999);
        Assert.Equal("int:1", RawRow("Coins"));
        store.Tick(12.0);
        Assert.Equal("int:2", RawRow("Coins"));

        // Nothing changed for a while: the next change goes out on the next tick.
        store.Tick(30.0);
        // The tick at 30.0 had nothing to write and must not start a new second; otherwise this
        // change would wait until 31.0 instead of going out at 30.02.
        store.SetInt("Coins", 3);
        store.Tick(30.02);
        Assert.Equal("int:3", RawRow("Coins"));

        // A clock that starts over must not stop the writes.
        store.Tick(2.0);
        // Going back from 30.02 to 2.0 restarts the count there, so 2.5 is too early and 3.0
        // writes. Measured from the old time, the next write would not come until after 31.
        store.SetInt("Coins", 4);
        store.Tick(2.5);
        Assert.Equal("int:3", RawRow("Coins"));
        store.Tick(3.0);
        Assert.Equal("int:4", RawRow("Coins"));
    }

    [Fact]
    public void AStoreWritesOnlyTheKeysItChanged()
    {
        using (var seed = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            seed.SetInt("Coins", 1);
            seed.SetInt("Car", 1);
        }

        // Both stores open before either writes, so each has loaded Coins = 1 and Car = 1.
        using var first = new SqlitePreferenceStore(_path, new MemoryLog());
        using var second = new SqlitePreferenceStore(_path, new MemoryLog());
        first.SetInt("Coins", 2);
        first.Flush();
        // The second store still holds Coins = 1 in memory; writing its own change must not put that back.
        second.SetInt("Car", 5);
        second.Flush();

        Assert.Equal("int:2", RawRow("Coins"));
        Assert.Equal("int:5", RawRow("Car"));
    }

    [Fact]
    public void TwoStoresWritingAtOnceLoseNothingAndKeepTheFileSound()
    {
        const int Rounds = 200;
        const int KeysEach = 10;
        var logs = new[] { new MemoryLog(), new MemoryLog() };
        var stores = logs.Select(log => new SqlitePreferenceStore(_path, log)).ToArray();
        // Holds both threads until each is ready, so that their flushes overlap from the first
        // round.
        using var start = new Barrier(2);

        var threads = Enumerable.Range(0, 2).Select(who => new Thread(() =>
        {
            start.SignalAndWait();
            for (var round = 0; round < Rounds; round++)
            {
                for (var k = 0; k < KeysEach; k++)
                {
                    // Each store has keys of its own, so no value depends on which thread writes
                    // last, and the expected result is exact.
                    stores[who].SetInt($"Store{who} Key{k}", round);
                    stores[who].SetFloat($"Store{who} Float{k}", round + 0.25f);
                }
                // A flush that meets the other store's lock keeps its changes, and the next
                // round's flush carries them along with newer values.
                stores[who].Flush();
            }
            // The last write is made here, while the other thread may still be flushing. It has no
            // later attempt to rely on, so it has to wait for the lock.
            stores[who].Dispose();
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        // Flushes that found the other store writing were tried again; the closing ones waited, so none lost anything.
        Assert.All(logs, log => Assert.DoesNotContain(log.Lines, l => l.StartsWith("Lost", StringComparison.Ordinal)));
        using var fresh = new SqlitePreferenceStore(_path, new MemoryLog());
        for (var who = 0; who < 2; who++)
        for (var k = 0; k < KeysEach; k++)
        {
            // Rounds count from 0, so the last int is 199 and the last float 199.25, which a float
            // holds exactly.
            Assert.Equal(Rounds - 1, fresh.GetInt($"Store{who} Key{k}", -1));
            Assert.Equal(Rounds - 1 + 0.25f, fresh.GetFloat($"Store{who} Float{k}", -1f));
        }
        // SQLite answers with the single row "ok" when it finds no fault in the file's structure.
        Assert.Equal("ok", Scalar("PRAGMA integrity_check"));
    }

    [Fact]
    public void AFlushThatFindsTheFileBusyKeepsTheChangesForTheNextOne()
    {
        var log = new MemoryLog();
        using var store = new SqlitePreferenceStore(_path, log);
        store.SetInt("Coins", 7);

        // The immediate transaction holds the write lock from this point, without having written
        // anything.
        using (var other = OpenRaw())
        using (var tx = other.BeginTransaction(deferred: false))
        {
            store.Flush();
            Assert.Equal("another program is using the save file", store.SaveProblem);
            // A second failed attempt with the same cause, which must not add a second log line.
            store.Flush();
            tx.Commit();
        }
        Assert.Single(log.Lines, l => l.Contains("Could not write 1 preferences", StringComparison.Ordinal));
        // Letting go of the lock writes nothing by itself; the change stays pending until the next
        // flush.
        Assert.Null(RawRow("Coins"));

        store.Flush();
        Assert.Equal("int:7", RawRow("Coins"));
        Assert.Null(store.SaveProblem);
    }

    [Fact]
    public void TheClosingWriteWaitsForAnotherWriterToFinish()
    {
        var log = new MemoryLog();
        var store = new SqlitePreferenceStore(_path, log);
        store.SetInt("Coins", 7);

        // Tells the main thread that the lock is held. Without it, Dispose could write before the
        // other connection had begun, and the test would pass without any waiting.
        using var locked = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            using var other = OpenRaw();
            using var tx = other.BeginTransaction(deferred: false);
            locked.Set();
            // Keeps the lock long enough for Dispose to run into it.
            Thread.Sleep(300);
            tx.Commit();
        });
        holder.Start();
        locked.Wait();
        store.Dispose();
        holder.Join();

        // Waiting for the lock is not a failure, so nothing may be logged.
        Assert.Empty(log.Lines);
        Assert.Equal("int:7", RawRow("Coins"));
    }

    /// <summary>
    /// MakeDamaged has a case for each of these names and throws for one it does not know, so add
    /// to both together.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["garbage", "other program's database", "other program's database, unsaved WAL", "wrong columns", "corrupt page", "cut short"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        MakeDamaged(damage);
        // Copied before the store opens, since opening is what moves the file. The WAL is copied
        // too when there is one, because it can hold data that the main file lacks.
        var original = File.ReadAllBytes(_path);
        var originalWal = File.Exists(_path + "-wal") ? File.ReadAllBytes(_path + "-wal") : null;
        var log = new MemoryLog();

        using (var store = new SqlitePreferenceStore(_path, log))
        {
            var moved = _path + ".damaged-1";
            Assert.NotNull(store.RecoveryMessage);
            Assert.Contains(moved, store.RecoveryMessage, StringComparison.Ordinal);
            Assert.Contains(store.RecoveryMessage, log.Lines);
            // The file must be moved byte for byte, so that whatever it still holds can be looked
            // at later.
            Assert.Equal(original, File.ReadAllBytes(moved));
            if (originalWal is not null) Assert.Equal(originalWal, File.ReadAllBytes(moved + "-wal"));
            // With "wrong columns" the old table has a Coins row of 5, so the 0 shows that nothing
            // is carried over from a file that was moved aside.
            Assert.Equal(0, store.GetInt("Coins"));
            store.SetInt("Coins", 40);
        }

        using var reopened = new SqlitePreferenceStore(_path, new MemoryLog());
        // The fresh store is a sound save, so opening it again must not report a recovery.
        Assert.Null(reopened.RecoveryMessage);
        Assert.Equal(40, reopened.GetInt("Coins"));
    }

    [Fact]
    public void EachDamagedFileGetsItsOwnNameAndTakesItsJournalsAlong()
    {
        File.WriteAllText(_path, "first broken file, long enough to be read as a header ...........................");
        File.WriteAllText(_path + "-wal", "first wal");
        File.WriteAllText(_path + "-shm", "first shm");
        using (var store = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            Assert.Contains(".damaged-1", store.RecoveryMessage, StringComparison.Ordinal);
        }
        // A stray file in the way of the next name is left alone too.
        File.WriteAllText(_path + ".damaged-2-wal", "someone else's");
        // Name 1 is taken by the first broken file, and name 2 is blocked by its -wal name alone,
        // so this file has to go to 3. The number is free just when none of its journal names is
        // in use.
        File.WriteAllText(_path, "second broken file, long enough to be read as a header ..........................");

        using (var store = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            Assert.Contains(".damaged-3", store.RecoveryMessage, StringComparison.Ordinal);
            store.SetInt("Coins", 1);
        }

        Assert.StartsWith("first broken", File.ReadAllText(_path + ".damaged-1"), StringComparison.Ordinal);
        Assert.Equal("first wal", File.ReadAllText(_path + ".damaged-1-wal"));
        // SQLite may reset a shared-memory index it opens; it is rebuilt from the WAL, so only its move matters.
        Assert.True(File.Exists(_path + ".damaged-1-shm"));
        Assert.Equal("someone else's", File.ReadAllText(_path + ".damaged-2-wal"));
        Assert.StartsWith("second broken", File.ReadAllText(_path + ".damaged-3"), StringComparison.Ordinal);
        Assert.Equal("int:1", RawRow("Coins"));
    }

    [Fact]
    public void UnreadableRowsAreSkippedAndTheRestLoads()
    {
        using (var seed = new SqlitePreferenceStore(_path, new MemoryLog()))
        {
            seed.SetInt("Coins", 3);
        }
        using (var raw = OpenRaw())
        using (var command = raw.CreateCommand())
        {
            // The type 'colour' is not one the store knows, and 5000000000 is above the largest
            // int, 2147483647. Both rows are valid for SQLite, so they reach the store's own
            // checks.
            command.CommandText =
                "INSERT INTO prefs VALUES ('Odd', 'colour', NULL, NULL, 'red'), ('Big', 'int', 5000000000, NULL, NULL)";
            command.ExecuteNonQuery();
        }

        var log = new MemoryLog();
        using var store = new SqlitePreferenceStore(_path, log);
        // Bad rows alone do not make the file damaged, so it stays in place with its good values.
        Assert.Null(store.RecoveryMessage);
        Assert.Equal(3, store.GetInt("Coins"));
        Assert.Equal(-1, store.GetInt("Big", -1));
        Assert.Equal("none", store.GetString("Odd", "none"));
        Assert.Contains(log.Lines, l => l.Contains("Skipped 2 unreadable rows", StringComparison.Ordinal));
    }

    [Fact]
    public void SetsAfterDisposeThrowInsteadOfVanishing()
    {
        var store = new SqlitePreferenceStore(_path, new MemoryLog());
        store.SetInt("Coins", 1);
        store.Dispose();
        // A second Dispose must be harmless.
        store.Dispose();

        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Coins", 2));
        // Reading still works after closing, because values come from memory, and the refused set
        // has not changed it.
        Assert.Equal(1, store.GetInt("Coins"));
        Assert.Equal("int:1", RawRow("Coins"));
    }

    /// <summary>
    /// Leaves a broken file at the store's path with no connection open on it, so the test can copy
    /// its bytes and the store can move it.
    /// </summary>
    private void MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // 300 repeats of 16 characters give 4800 bytes, more than a whole database header,
                // and the text does not begin as a SQLite file must.
                File.WriteAllBytes(_path, Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a database! ", 300))));
                break;
            case "other program's database":
                // A sound SQLite file that has no prefs table, so the store must look at the
                // tables and not just at whether the file opens.
                Execute("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1)");
                break;
            case "other program's database, unsaved WAL":
                // SQLite normally copies the WAL into the main file and deletes it when the last
                // connection closes. The setting below turns that off and has to be made before
                // this block closes the connection.
                using (var connection = OpenRaw())
                {
                    // Leave the writes in the WAL, as a crashed program would.
                    SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
                    using var command = connection.CreateCommand();
                    command.CommandText =
                        "PRAGMA journal_mode = WAL; CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1)";
                    command.ExecuteNonQuery();
                }
                // Makes sure the WAL was left behind; without it this case would be the same as
                // the one before.
                Assert.True(new FileInfo(_path + "-wal").Length > 0);
                break;
            case "wrong columns":
                // The table has the right name but lacks the type and value columns the store
                // reads.
                Execute("CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); INSERT INTO prefs VALUES ('Coins', '5')");
                break;
            case "corrupt page":
            case "cut short":
                WriteManyKeys();
                var bytes = File.ReadAllBytes(_path);
                // At 4096 bytes a page, both kinds of damage need a file with pages beyond the
                // first, or they would hit the header instead.
                Assert.True(bytes.Length >= 4 * 4096, "the store should span several pages");
                if (damage == "cut short")
                {
                    // The first page survives, so the file still starts as a database but ends
                    // before the pages it refers to.
                    File.WriteAllBytes(_path, bytes[..(bytes.Length / 2)]);
                }
                else
                {
                    // Overwrites bytes 8192 to 12287, the third page. The header stays whole, so
                    // the damage shows when the contents are read and not from the start of the
                    // file.
                    Array.Fill(bytes, (byte)0xA5, 2 * 4096, 4096);
                    File.WriteAllBytes(_path, bytes);
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private void WriteManyKeys()
    {
        using var store = new SqlitePreferenceStore(_path, new MemoryLog());
        // 400 values of 100 characters make at least 40,000 bytes, well over the 16,384 that the
        // size check asks for.
        for (var i = 0; i < 400; i++) store.SetString($"Delivery {i}", new string('x', 100));
    }

    /// <summary>
    /// The caller disposes the connection; until then a transaction begun on it can keep the store
    /// from writing.
    /// </summary>
    private SqliteConnection OpenRaw() => new RawSaveFile(_path).Open();

    private void Execute(string sql) => new RawSaveFile(_path).Execute(sql);

    private object? Scalar(string sql) => new RawSaveFile(_path).Scalar(sql);

    /// <summary>The row as another reader of the file sees it, e.g. "int:5", or null when it is not there.</summary>
    private string? RawRow(string key) => new RawSaveFile(_path).Row(key);
}
