/*
 * Compares the save file with the values recorded in the store each time the store raises
 * Committed, not on each frame. The constructor subscribes to that event, OnCommitted runs
 * Inspect, and AfterFrame only hands on what was left in _found. Dispose ends the subscription;
 * until then the store keeps calling this check.
 */
using CargoRoad.Engine.Core;
using Microsoft.Data.Sqlite;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>
/// At every write that reaches the save file, the file passes SQLite's full integrity check and, read through a
/// connection of its own, holds every value the game set, with its type, and nothing else.
/// </summary>
public sealed class StoreFileCheck : ISoakCheck, IDisposable
{
    private readonly WatchedStore _store;
    private readonly string _connectionString;
    private string? _found;

    public StoreFileCheck(WatchedStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = store.Inner.Path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString();
        store.Committed += OnCommitted;
    }

    /// <summary>Writes looked at so far.</summary>
    public int Flushes { get; private set; }

    public string? AfterFrame(Stage stage) => _found;

    public void Dispose() => _store.Committed -= OnCommitted;

    private void OnCommitted()
    {
        Flushes++;
        // Once a problem is found it stays: later writes are counted but not inspected, and
        // AfterFrame keeps returning the same text.
        _found ??= Inspect();
    }

    private string? Inspect()
    {
        using var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            if (check.ExecuteScalar() is not "ok" and var said) return $"the save fails its integrity check: {said}";
        }
        var rows = 0;
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, type, int_value, real_value, text_value FROM prefs";
        using var reader = read.ExecuteReader();
        while (reader.Read())
        {
            rows++;
            var key = reader.GetString(0);
            if (!_store.Written.TryGetValue(key, out var wanted)) return $"the save holds '{key}', which the game never set";
            var found = RowValue(reader);
            if (!StoredValue.Same(found, wanted)) return $"the save holds '{key}' = {StoredValue.Show(found)}, the game set {StoredValue.Show(wanted)}";
        }
        // The loop catches unknown and altered rows but not missing ones; those show only in the
        // count, as 9 rows against 10 set values. The count is skipped while the store reports a
        // SaveProblem.
        if (_store.SaveProblem is null && rows != _store.Written.Count)
            return $"the save holds {rows} values, the game set {_store.Written.Count}";
        return null;
    }

    /// <summary>
    /// A float comes from its bit pattern in int_value when that is present, so 1065353216 gives
    /// exactly 1, and from real_value otherwise.
    /// </summary>
    private static object? RowValue(SqliteDataReader row) => row.GetString(1) switch
    {
        "int" => (int)row.GetInt64(2),
        "float" when !row.IsDBNull(2) => BitConverter.Int32BitsToSingle((int)row.GetInt64(2)),
        "float" => (float)row.GetDouble(3),
        "string" => row.GetString(4),
        var type => $"<{type}>",
    };
}
