using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace CargoRoad.Engine.Storage;

/// <summary>
/// One open connection to the save file with its prepared upsert: checks the file on open, makes the table when
/// it is missing, reads rows and writes changed entries in one transaction.
/// </summary>
internal sealed class SaveConnection : IDisposable
{
    public const string TableName = "prefs";

    private static readonly string[] Columns = ["key", "type", "int_value", "real_value", "text_value"];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _keyParameter;
    private readonly SqliteParameter _typeParameter;
    private readonly SqliteParameter _intParameter;
    private readonly SqliteParameter _realParameter;
    private readonly SqliteParameter _textParameter;

    private readonly string? _selectRows;

    private SaveConnection(SqliteConnection connection, bool madeTable, int versionStamp, string? selectRows)
    {
        _connection = connection;
        MadeTable = madeTable;
        VersionStamp = versionStamp;
        _selectRows = selectRows;
        _upsert = _connection.CreateCommand();
        _upsert.CommandText =
            $"INSERT INTO {TableName} (key, type, int_value, real_value, text_value) " +
            "VALUES ($key, $type, $int, $real, $text) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, int_value = excluded.int_value, " +
            "real_value = excluded.real_value, text_value = excluded.text_value";
        _keyParameter = _upsert.Parameters.Add("$key", SqliteType.Text);
        _typeParameter = _upsert.Parameters.Add("$type", SqliteType.Text);
        _intParameter = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _realParameter = _upsert.Parameters.Add("$real", SqliteType.Real);
        _textParameter = _upsert.Parameters.Add("$text", SqliteType.Text);
    }

    /// <summary>True when the table was made by this open: the file holds none of the values yet.</summary>
    public bool MadeTable { get; }

    /// <summary>The file's version stamp as found on open (see <see cref="SaveVersionStamp"/>); 0 when none.</summary>
    public int VersionStamp { get; }

    /// <summary>SQLite fell back to reading only, as it does for a file it may not write.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(_connection.Handle, "main") == 1;

    /// <param name="readerStamp">
    /// The reading game's version stamp: a file stamped later is opened for reading only and taken as it is, its
    /// tables and columns being that version's business. Null takes every file as this game's own.
    /// </param>
    /// <exception cref="DamagedSaveException">The file is not a save this game can use.</exception>
    public static SaveConnection Open(string connectionString, int? readerStamp = null)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // Writes take the lock without waiting; only the closing write waits, see Write.
            raw.sqlite3_busy_timeout(connection.Handle, 0);
            // Check before anything writes, so a damaged file is moved aside exactly as it was found.
            CheckIntact(connection);
            var stamp = ReadVersionStamp(connection);
            if (readerStamp is { } ours && stamp > ours)
            {
                // SQLite itself refuses every write on this connection from here on. Opening again for reading
                // only could fail where this open worked (a journal it cannot make), and that is no damage.
                Execute(connection, "PRAGMA query_only = ON");
                return new SaveConnection(connection, madeTable: false, stamp, SelectKnownColumns(connection));
            }
            var madeTable = EnsureTable(connection);
            // WAL lets one copy read while another writes; NORMAL sync in WAL never corrupts on a crash.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return new SaveConnection(connection, madeTable, stamp, $"SELECT {string.Join(", ", Columns)} FROM {TableName}");
        }
        catch
        {
            // Closing normally would fold the WAL into a file we are about to move aside, and delete the WAL.
            if (connection.Handle is { } handle)
                raw.sqlite3_db_config(handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every row into the map; returns how many rows could not be read.</summary>
    public int LoadInto(PreferenceMap map)
    {
        var skipped = 0;
        if (_selectRows is null) return 0;
        using var command = _connection.CreateCommand();
        command.CommandText = _selectRows;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key || !TryLoadRow(map, key, reader)) skipped++;
        }
        return skipped;
    }

    /// <summary>
    /// Writes the entries in one transaction. The write lock is taken straight from SQLite, because the client
    /// library retries a busy statement until its command timeout (at least a second), which would stall a frame.
    /// </summary>
    /// <param name="lockWaitMilliseconds">How long to wait for another writer; 0 fails at once when busy.</param>
    /// <param name="versionStamp">Recorded in the same transaction as the version that wrote; null leaves it.</param>
    public void Write(IReadOnlyList<PreferenceEntry> entries, int lockWaitMilliseconds, int? versionStamp = null)
    {
        var handle = _connection.Handle!;
        raw.sqlite3_busy_timeout(handle, lockWaitMilliseconds);
        try
        {
            Check(raw.sqlite3_exec(handle, "BEGIN IMMEDIATE"));
        }
        finally
        {
            raw.sqlite3_busy_timeout(handle, 0);
        }
        try
        {
            foreach (var entry in entries)
            {
                Bind(entry);
                _upsert.ExecuteNonQuery();
            }
            if (versionStamp is { } stamp)
                Check(raw.sqlite3_exec(handle, string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version = {stamp}")));
            Check(raw.sqlite3_exec(handle, "COMMIT"));
        }
        catch
        {
            if (raw.sqlite3_get_autocommit(handle) == 0) raw.sqlite3_exec(handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
    }

    private static void CheckIntact(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok") throw new DamagedSaveException($"integrity check says: {result}");
    }

    private static int ReadVersionStamp(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The rows of a later version's table by the columns this game knows, a missing one read as empty; null when
    /// the key or the type is not there, so nothing can be read.
    /// </summary>
    private static string? SelectKnownColumns(SqliteConnection connection)
    {
        var found = TableColumns(connection);
        if (!found.Contains(Columns[0]) || !found.Contains(Columns[1])) return null;
        var select = Columns.Select(c => found.Contains(c) ? c : "NULL");
        return $"SELECT {string.Join(", ", select)} FROM {TableName}";
    }

    private static List<string> TableColumns(SqliteConnection connection)
    {
        var found = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT name FROM pragma_table_info('{TableName}')";
        using var reader = command.ExecuteReader();
        while (reader.Read()) found.Add(reader.GetString(0));
        return found;
    }

    private static bool EnsureTable(SqliteConnection connection)
    {
        var found = TableColumns(connection);
        if (found.Count > 0)
        {
            if (!found.Order(StringComparer.Ordinal).SequenceEqual(Columns.Order(StringComparer.Ordinal)))
                throw new DamagedSaveException($"its {TableName} table has columns {string.Join(", ", found)}");
            return false;
        }

        // An empty file is ours to fill; one holding other tables belongs to something else.
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite%'";
            if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0)
                throw new DamagedSaveException($"it holds other tables and no {TableName} table");
        }
        Execute(connection,
            $"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, " +
            "int_value INTEGER, real_value REAL, text_value TEXT) WITHOUT ROWID");
        return true;
    }

    private static bool TryLoadRow(PreferenceMap map, string key, SqliteDataReader reader)
    {
        var intValue = reader.GetValue(2);
        var realValue = reader.GetValue(3);
        switch (reader.GetValue(1))
        {
            case "int" when intValue is long i && i is >= int.MinValue and <= int.MaxValue:
                map.Load(key, PreferenceType.Int, (int)i, 0f, null);
                return true;
            case "float" when intValue is long bits && bits is >= int.MinValue and <= int.MaxValue:
                map.Load(key, PreferenceType.Float, 0, BitConverter.Int32BitsToSingle((int)bits), null);
                return true;
            case "float" when realValue is double d:
                map.Load(key, PreferenceType.Float, 0, (float)d, null);
                return true;
            case "string" when reader.GetValue(4) is string s:
                map.Load(key, PreferenceType.String, 0, 0f, s);
                return true;
            default:
                return false;
        }
    }

    private void Bind(PreferenceEntry entry)
    {
        _keyParameter.Value = entry.Key;
        _intParameter.Value = DBNull.Value;
        _realParameter.Value = DBNull.Value;
        _textParameter.Value = DBNull.Value;
        switch (entry.Type)
        {
            case PreferenceType.Int:
                _typeParameter.Value = "int";
                _intParameter.Value = entry.Int;
                break;
            case PreferenceType.Float:
                _typeParameter.Value = "float";
                var f = entry.Float;
                // SQLite refuses NaN and turns -0.0 into 0, so those keep their exact bits instead.
                if (float.IsNaN(f) || float.IsNegative(f) && f == 0f)
                    _intParameter.Value = BitConverter.SingleToInt32Bits(f);
                if (!float.IsNaN(f)) _realParameter.Value = (double)f;
                break;
            case PreferenceType.String:
                _typeParameter.Value = "string";
                _textParameter.Value = entry.Text;
                break;
            default:
                throw new InvalidOperationException($"Preference '{entry.Key}' has no type.");
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
