/*
 * Counts how many writes a preference set causes, by reading the store's WriteCount before and
 * after it. The table of rows runs twice, once within one session and once with the store disposed
 * and reopened on the same file between the two sets. The held value is flushed before the first
 * count, so the difference covers just the set under test. A second test drives SetInt and Tick
 * for 300 frames and checks the total.
 */
using System.Globalization;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Tests.StorageTests;

/// <summary>
/// Setting a key to what it already holds is no change, so it costs no write; anything else is one. Floats
/// compare bit for bit. Values are written as "int:5", "float:0x3FC00000" (the bits) or "string:text".
/// </summary>
public sealed class UnchangedSetTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// "missing" is a marker, not a value: it has no colon, so Split would throw on it. The test
    /// compares against it and skips the first set.
    /// </summary>
    private static readonly (string Held, string Set, bool Writes, string Why)[] Rows =
    [
        ("int:5", "int:5", false, "same int"),
        ("int:5", "int:6", true, "another int"),
        ("float:0x3FC00000", "float:0x3FC00000", false, "same float (1.5)"),
        ("float:0x3FC00000", "float:0x3FC00001", true, "one bit off"),
        ("float:0x00000000", "float:0x80000000", true, "-0 after 0 is kept as it is, so it is a change"),
        ("float:0x80000000", "float:0x80000000", false, "same -0"),
        ("float:0x7FC00000", "float:0x7FC00000", false, "NaN again with the same payload"),
        ("float:0x7FC00000", "float:0x7FC00123", true, "NaN with another payload"),
        ("string:Truck", "string:Truck", false, "same text"),
        ("string:Truck", "string:truck", true, "case counts"),
        ("string:", "string:", false, "same empty text"),
        ("int:0", "float:0x00000000", true, "same zero, another type"),
        ("float:0x00000000", "int:0", true, "same zero, another type"),
        ("string:0", "int:0", true, "same text, another type"),
        ("missing", "int:0", true, "a missing key, even set to the default"),
        ("missing", "string:", true, "a missing key, even set to empty text"),
    ];

    /// <summary>
    /// Gives 32 cases: the 16 rows without a restart, then the same 16 with one.
    /// </summary>
    public static TheoryData<string, string, bool, bool, string> Cases
    {
        get
        {
            var data = new TheoryData<string, string, bool, bool, string>();
            foreach (var restart in new[] { false, true })
            foreach (var (held, set, writes, why) in Rows) data.Add(held, set, restart, writes, why);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_real_change_is_written(string held, string set, bool restart, bool writes, string why)
    {
        var path = _folder.File("prefs.db");
        var store = new SqlitePreferenceStore(path, new MemoryLog());
        if (held != "missing") Set(store, held);
        store.Flush();
        if (restart)
        {
            // Held as read back from the file rather than as set in this session.
            store.Dispose();
            store = new SqlitePreferenceStore(path, new MemoryLog());
        }
        // Taken after the possible reopen, because the count then belongs to a different store
        // object.
        var before = store.WriteCount;

        Set(store, set);
        store.Flush();

        Assert.True((store.WriteCount - before == 1) == writes, $"{why}: {store.WriteCount - before} writes");
        // Reads with the type just set, so a row that changes type must return the new value, and
        // -0 must come back with its sign bit.
        Assert.Equal(set, Read(store, set));
        store.Dispose();
    }

    [Fact]
    public void A_value_set_every_frame_is_written_only_when_it_moves()
    {
        // The key starts out missing, so the 0 set in frame 1 counts as a change. Flush is not
        // called: both writes must have happened through SetInt and Tick when the count is read.
        using var store = new SqlitePreferenceStore(_folder.File("prefs.db"), new MemoryLog());
        store.Tick(0);
        for (var frame = 1; frame <= 300; frame++)
        {
            store.SetInt("Overheat1", frame < 100 ? 0 : 1);
            store.Tick(frame * 0.02);
        }

        // The first value, then the one change at frame 100.
        Assert.Equal(2, store.WriteCount);
    }

    private static void Set(IPreferenceStore store, string value)
    {
        var (type, text) = Split(value);
        switch (type)
        {
            case "int": store.SetInt("Key", int.Parse(text, CultureInfo.InvariantCulture)); break;
            // Building the float from its bits keeps the NaN payload exact.
            case "float": store.SetFloat("Key", BitConverter.Int32BitsToSingle(Bits(text))); break;
            default: store.SetString("Key", text); break;
        }
    }

    /// <summary>
    /// The fallbacks -1 and "?" appear in no row, so a key that was lost cannot pass for the value
    /// set.
    /// </summary>
    private static string Read(IPreferenceStore store, string like) => Split(like).Type switch
    {
        "int" => $"int:{store.GetInt("Key", -1).ToString(CultureInfo.InvariantCulture)}",
        "float" => $"float:0x{BitConverter.SingleToInt32Bits(store.GetFloat("Key", -1)):X8}",
        _ => $"string:{store.GetString("Key", "?")}",
    };

    private static (string Type, string Text) Split(string value)
    {
        // Splits at the first colon, so "string:" gives the type "string" and an empty text.
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        return (value[..colon], value[(colon + 1)..]);
    }

    /// <summary>
    /// Skips "0x", which HexNumber does not accept. Eight digits fill the int, so 0x80000000 parses
    /// to int.MinValue rather than overflowing.
    /// </summary>
    private static int Bits(string hex) => int.Parse(hex.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
