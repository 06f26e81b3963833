/*
 * Runs the same checks against the memory store and the SQLite store, so that game code can use
 * either without noticing. Each theory gets the kind of store as a string, and Open turns it into
 * a store; the SQLite one uses a file in a temporary folder that is removed with the test class.
 * Tests that write go through CheckNowAndAfterRestart, which repeats the checks on a reopened
 * file. Set, Read, DefaultFor and ValueFor share the type names "int", "float" and "string" and
 * must agree on their values.
 */
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.StorageTests;

/// <summary>What every store must do; the file store is also checked after a restart.</summary>
public sealed class PreferenceStoreBehaviourTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    /// <summary>
    /// Pairs each type with the two others for both stores, which gives 2 x 3 x 2 = 12 rows.
    /// </summary>
    public static TheoryData<string, string, string> Mismatches
    {
        get
        {
            string[] types = ["int", "float", "string"];
            var rows = new TheoryData<string, string, string>();
            foreach (var kind in new[] { "memory", "sqlite" })
            foreach (var setAs in types)
            foreach (var readAs in types)
            {
                if (setAs != readAs) rows.Add(kind, setAs, readAs);
            }
            return rows;
        }
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingKeysGiveTheDefault(string kind)
    {
        using var store = Open(kind);

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(7, store.GetInt("Coins", 7));
        Assert.Equal(0f, store.GetFloat("Best Distance"));
        Assert.Equal(2.5f, store.GetFloat("Best Distance", 2.5f));
        Assert.Equal("none", store.GetString("Car", "none"));
    }

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void ReadingAsAnotherTypeGivesTheDefault(string kind, string setAs, string readAs)
    {
        // Not a using declaration, because the check below may close this store and hand back
        // another, which is the one to dispose at the end.
        var store = Open(kind);
        Set(store, setAs, "Thing");

        store = CheckNowAndAfterRestart(kind, store, s =>
        {
            Assert.Equal(DefaultFor(readAs), Read(s, readAs, "Thing"));
            // Read after the mismatched read, so it also shows that asking for the wrong type
            // leaves the stored value in place.
            Assert.Equal(ValueFor(setAs), Read(s, setAs, "Thing"));
        });
        store.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SettingAnotherTypeReplacesTheType(string kind)
    {
        var store = Open(kind);
        store.SetInt("Car", 3);
        store.SetString("Car", "Pickup");
        store.SetFloat("Fuel", 0.5f);
        store.SetInt("Fuel", 9);

        store = CheckNowAndAfterRestart(kind, store, s =>
        {
            // A key holds one value of one type. Once the string is set, the earlier 3 must be
            // gone, and reading an int falls back to -1.
            Assert.Equal(-1, s.GetInt("Car", -1));
            Assert.Equal("Pickup", s.GetString("Car", ""));
            Assert.Equal(-1f, s.GetFloat("Fuel", -1f));
            Assert.Equal(9, s.GetInt("Fuel"));
        });
        store.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void KeysAreCaseSensitive(string kind)
    {
        var store = Open(kind);
        store.SetInt("Blue Color", 1);
        store.SetInt("BLue Color", 2);

        store = CheckNowAndAfterRestart(kind, store, s =>
        {
            Assert.Equal(1, s.GetInt("Blue Color"));
            Assert.Equal(2, s.GetInt("BLue Color"));
            Assert.Equal(-1, s.GetInt("blue color", -1));
            // The trailing space makes this another key, so keys must not be trimmed either.
            Assert.Equal(-1, s.GetInt("Blue Color ", -1));
        });
        store.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void NullKeysAndValuesAreRejected(string kind)
    {
        using var store = Open(kind);

        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetFloat(null!, 1f));
        Assert.Throws<ArgumentNullException>(() => store.SetString("Name", null!));
        // The refused null must leave no trace, so the key still counts as missing and gives the
        // default.
        Assert.Equal("unset", store.GetString("Name", "unset"));
    }

    /// <summary>
    /// Calling this twice with "sqlite" opens the same file, while "memory" gives a new, empty
    /// store each time.
    /// </summary>
    private IPreferenceStore Open(string kind) => kind switch
    {
        "memory" => new MemoryPreferenceStore(),
        "sqlite" => new SqlitePreferenceStore(_folder.File("prefs.db"), new MemoryLog()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Runs the checks on the store, then on a new store over the same file; returns the store in use.</summary>
    private IPreferenceStore CheckNowAndAfterRestart(string kind, IPreferenceStore store, Action<IPreferenceStore> check)
    {
        check(store);
        // A memory store has nothing to come back from, so a second one would fail the checks.
        if (kind == "memory") return store;
        // Closing comes before reopening because it writes the pending sets; the new store reads
        // them from the file.
        store.Dispose();
        store = Open(kind);
        check(store);
        return store;
    }

    /// <summary>
    /// The values differ from the defaults in DefaultFor, so a value that was lost cannot pass for
    /// one that was kept. Change them together with ValueFor.
    /// </summary>
    private static void Set(IPreferenceStore store, string type, string key)
    {
        switch (type)
        {
            case "int": store.SetInt(key, 42); break;
            case "float": store.SetFloat(key, 4.25f); break;
            default: store.SetString(key, "forty-two"); break;
        }
    }

    private static object Read(IPreferenceStore store, string type, string key) => type switch
    {
        "int" => store.GetInt(key, -1),
        "float" => store.GetFloat(key, -1f),
        _ => store.GetString(key, "default"),
    };

    /// <summary>
    /// These must match the defaults that Read passes to the store.
    /// </summary>
    private static object DefaultFor(string type) => type switch
    {
        "int" => -1,
        "float" => -1f,
        _ => "default",
    };

    private static object ValueFor(string type) => type switch
    {
        "int" => 42,
        "float" => 4.25f,
        _ => "forty-two",
    };
}
