/*
 * Checks how a SQLite save carries the version of the game that last wrote it, and what a store
 * does when that version is above its own. The file tests write a save through WriteCoins, close
 * it, then open the same path again with another version, or with none, and look at the coins and
 * the recorded writer. Each store has to be disposed before the next step, because the tests
 * compare, cut or alter the file itself. Two theories check the stamp's encoding alone, without a
 * file.
 */
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.StorageTests;

public sealed class SaveVersionTests : IDisposable
{
    /// <summary>
    /// The three must keep the order Older &lt; Current &lt; Newer. 1.10.0 against 1.2.3 also
    /// catches a comparison by text, where "1.10.0" would sort first.
    /// </summary>
    private static readonly Version Older = new(0, 9, 12);
    private static readonly Version Current = new(1, 2, 3);
    private static readonly Version Newer = new(1, 10, 0);

    private readonly TempFolder _folder = new();
    private readonly string _path;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own folder and starts
    /// without a save.
    /// </summary>
    public SaveVersionTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("0.0.1", "0.1.0")]
    [InlineData("0.9.999", "1.0.0")]
    [InlineData("1.2.3", "1.10.0")]
    [InlineData("1.10.0", "2.0.0")]
    public void Stamps_order_as_the_versions_do(string lower, string higher)
    {
        // 0.9.999 against 1.0.0 is the tight case: a full last part must not spill over into the
        // major version.
        Assert.True(SaveVersionStamp.Encode(Version.Parse(lower)) < SaveVersionStamp.Encode(Version.Parse(higher)));
        Assert.Equal(Version.Parse(higher), SaveVersionStamp.Decode(SaveVersionStamp.Encode(Version.Parse(higher))));
    }

    /// <summary>
    /// The stamp lives in SQLite's user_version, a signed 32-bit integer, so each part has a limit:
    /// 999 fits as the last part, 1000 is refused rather than carried into its neighbour.
    /// </summary>
    [Theory]
    [InlineData("1.1000.0")]
    [InlineData("1.0.1000")]
    [InlineData("2000.0.0")]
    public void A_version_the_stamp_cannot_hold_is_refused(string version) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SaveVersionStamp.Encode(Version.Parse(version)));

    [Fact]
    public void The_last_writer_is_recorded_and_an_older_game_may_write_over_it_again()
    {
        WriteCoins(Older, 10);
        using (var store = new SqlitePreferenceStore(_path, new MemoryLog(), Current))
        {
            // Still the previous writer, although a store with version Current is already open on
            // the file.
            Assert.Equal(Older, store.WrittenBy);
            Assert.False(store.WrittenByNewer);
            store.SetInt("Coins", 20);
        }

        using var reopened = new SqlitePreferenceStore(_path, new MemoryLog());
        Assert.Equal(Current, reopened.WrittenBy);
        Assert.Equal(20, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_save_from_a_newer_game_is_read_but_never_written()
    {
        WriteCoins(Newer, 500);
        // Taken once WriteCoins has disposed its store, so these are the finished file's bytes.
        var before = File.ReadAllBytes(_path);

        using (var store = new SqlitePreferenceStore(_path, new MemoryLog(), Current))
        {
            Assert.True(store.WrittenByNewer);
            Assert.Equal(Newer, store.WrittenBy);
            Assert.Equal(500, store.GetInt("Coins"));
            Assert.Equal(SqlitePreferenceStore.NewerSaveProblem, store.SaveProblem);
            // Each call up to the end of the block, the closing Dispose included, is a chance to
            // save; the byte comparison below covers them together.
            store.SetInt("Coins", 0);
            store.Flush();
            store.Tick(0);
            store.Tick(5);
        }

        Assert.Equal(before, File.ReadAllBytes(_path));
        using var reopened = new SqlitePreferenceStore(_path, new MemoryLog(), Newer);
        Assert.Equal(500, reopened.GetInt("Coins"));
        Assert.Equal(Newer, reopened.WrittenBy);
    }

    /// <summary>
    /// The number is the coins still readable: dropping real_value leaves int_value, so 500, while
    /// renaming prefs leaves nothing to read, so 0, and even that must not count as damage.
    /// </summary>
    [Theory]
    [InlineData("ALTER TABLE prefs ADD COLUMN changed_at INTEGER", 500)]
    [InlineData("ALTER TABLE prefs ADD COLUMN owner TEXT NOT NULL DEFAULT 'me'", 500)]
    [InlineData("CREATE TABLE trips (id INTEGER PRIMARY KEY, place TEXT)", 500)]
    [InlineData("CREATE INDEX prefs_by_type ON prefs (type, text_value)", 500)]
    [InlineData("CREATE VIEW coin_rows AS SELECT key, int_value FROM prefs WHERE key = 'Coins'", 500)]
    // Its own shape of the table: what it still names is read, the rest ignored.
    [InlineData("ALTER TABLE prefs DROP COLUMN real_value", 500)]
    [InlineData("ALTER TABLE prefs RENAME TO settings", 0)]
    public void A_save_from_a_newer_game_is_kept_as_it_is_whatever_its_tables_hold(string change, int coinsRead)
    {
        WriteCoins(Newer, 500);
        // Runs before the snapshot, so the bytes compared later already include the foreign table
        // shape.
        new RawSaveFile(_path).Execute(change);
        var before = File.ReadAllBytes(_path);
        var log = new MemoryLog();

        using (var store = new SqlitePreferenceStore(_path, log, Current))
        {
            Assert.Null(store.RecoveryMessage);
            Assert.False(store.Damaged);
            Assert.True(store.WrittenByNewer);
            Assert.Equal(SqlitePreferenceStore.NewerSaveProblem, store.SaveProblem);
            Assert.Equal(coinsRead, store.GetInt("Coins"));
            store.SetInt("Coins", 1);
            store.Flush();
        }

        Assert.False(File.Exists(_path + ".damaged-1"));
        Assert.Equal(before, File.ReadAllBytes(_path));
        Assert.Equal(SaveVersionStamp.Encode(Newer), Convert.ToInt32(new RawSaveFile(_path).Scalar("PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_newer_save_that_is_really_damaged_is_still_moved_aside()
    {
        WriteCoins(Newer, 500);
        var bytes = File.ReadAllBytes(_path);
        // The first half keeps the SQLite header, where user_version is stored, so damage has to
        // win even over a stamp that says newer.
        File.WriteAllBytes(_path, bytes[..(bytes.Length / 2)]);

        using var store = new SqlitePreferenceStore(_path, new MemoryLog(), Current);
        Assert.True(store.Damaged);
        Assert.True(File.Exists(_path + ".damaged-1"));
    }

    [Fact]
    public void A_store_given_no_version_leaves_the_stamp_alone()
    {
        WriteCoins(Current, 1);
        // Writes 2 without a version. The stamp must stay at 1.2.3, or the store opened as 0.9.12
        // below would not see a newer writer.
        using (var store = new SqlitePreferenceStore(_path, new MemoryLog())) store.SetInt("Coins", 2);

        using var reopened = new SqlitePreferenceStore(_path, new MemoryLog(), Older);
        Assert.True(reopened.WrittenByNewer);
        Assert.Equal(2, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// The using declaration closes the store on return, so callers can read, cut or alter the file
    /// straight away.
    /// </summary>
    private void WriteCoins(Version writer, int coins)
    {
        using var store = new SqlitePreferenceStore(_path, new MemoryLog(), writer);
        store.SetInt("Coins", coins);
    }
}
