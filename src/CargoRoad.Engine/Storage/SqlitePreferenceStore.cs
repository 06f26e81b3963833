using System.Globalization;
using CargoRoad.Engine.Logging;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace CargoRoad.Engine.Storage;

/// <summary>
/// Preferences in one SQLite file. Everything is loaded into memory on open; sets only touch memory, and the
/// changed keys are written in one transaction by <see cref="Flush"/>, by <see cref="Tick"/> at most once a
/// second, and on <see cref="Dispose"/>. Two copies of the game may share the file: each writes only the keys it
/// changed. Not thread-safe; the game calls it from one thread.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>Shortest gap, in game seconds, between two writes made by <see cref="Tick"/>.</summary>
    public const double WriteInterval = 1.0;

    private const string TableName = "prefs";
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] Columns = ["key", "type", "int_value", "real_value", "text_value"];
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    private readonly PreferenceMap _map = new();
    private readonly ILog _log;
    private readonly int _busyTimeoutMilliseconds;
    private readonly string _connectionString;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _keyParameter;
    private readonly SqliteParameter _typeParameter;
    private readonly SqliteParameter _intParameter;
    private readonly SqliteParameter _realParameter;
    private readonly SqliteParameter _textParameter;
    private double _lastTickWrite = double.NaN;
    private bool _writeFailing;
    private bool _disposed;

    public SqlitePreferenceStore(string path, ILog log)
        : this(path, log, busyTimeoutMilliseconds: 2000, commandTimeoutSeconds: 3)
    {
    }

    /// <summary>Lets tests shorten the waits on a locked file.</summary>
    internal SqlitePreferenceStore(string path, ILog log, int busyTimeoutMilliseconds, int commandTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfNegative(busyTimeoutMilliseconds);
        // The client library reads a zero command timeout as "wait forever".
        ArgumentOutOfRangeException.ThrowIfLessThan(commandTimeoutSeconds, 1);
        _log = log;
        _busyTimeoutMilliseconds = busyTimeoutMilliseconds;
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so it can be moved aside or shared.
            Pooling = false,
            DefaultTimeout = commandTimeoutSeconds,
        }.ToString();

        try
        {
            _connection = OpenAndLoad();
        }
        catch (Exception e) when (DamageReason(e) is { } reason)
        {
            _map.Clear();
            var movedTo = MoveAside(Path);
            Damaged = true;
            MovedAsideTo = movedTo;
            RecoveryMessage = movedTo is null
                ? $"Preferences file '{Path}' could not be read ({reason}) and was already moved away; started with fresh preferences."
                : $"Preferences file '{Path}' could not be read ({reason}); moved it to '{movedTo}' and started with fresh preferences.";
            _log.Write(RecoveryMessage);
            // A second failure on a fresh file is not damage we can fix; let the host see it.
            _connection = OpenAndLoad();
        }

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

    public string Path { get; }

    /// <summary>
    /// Set when the file could not be read on open: says where the old file went. The host shows it to the
    /// player; it is also written to the log.
    /// </summary>
    public string? RecoveryMessage { get; }

    /// <summary>Write transactions committed since the store was opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Rows written by those transactions.</summary>
    public int RowsWritten { get; private set; }

    /// <summary>The file could not be read on open, so the store started fresh.</summary>
    public bool Damaged { get; }

    /// <summary>Where the unreadable file was kept, when it was found in place; null otherwise.</summary>
    public string? MovedAsideTo { get; }

    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => _map.GetString(key, defaultValue);

    // A set after Dispose would be lost without a trace, so it throws.
    public void SetInt(string key, int value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _map.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _map.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _map.SetString(key, value);
    }

    public void Flush()
    {
        if (_disposed || _map.Dirty.Count == 0) return;
        try
        {
            WriteChanged();
            _map.ClearDirty();
            if (_writeFailing) _log.Write($"Preferences are being written to '{Path}' again.");
            _writeFailing = false;
        }
        catch (SqliteException e)
        {
            // Keep the keys changed so the next flush tries again; say so once, not every second.
            if (!_writeFailing) _log.Write($"Could not write {_map.Dirty.Count} preferences to '{Path}': {e.Message}");
            _writeFailing = true;
        }
    }

    public void Tick(double gameTimeSeconds)
    {
        if (_disposed || !double.IsFinite(gameTimeSeconds)) return;
        // The first tick, or time running backwards (a new clock), starts the count afresh.
        if (double.IsNaN(_lastTickWrite) || gameTimeSeconds < _lastTickWrite)
        {
            _lastTickWrite = gameTimeSeconds;
            return;
        }
        if (_map.Dirty.Count == 0 || gameTimeSeconds - _lastTickWrite < WriteInterval) return;
        _lastTickWrite = gameTimeSeconds;
        Flush();
    }

    public void Dispose()
    {
        if (_disposed) return;
        Flush();
        if (_map.Dirty.Count > 0) _log.Write($"Lost {_map.Dirty.Count} unsaved preferences on close.");
        _disposed = true;
        _upsert.Dispose();
        _connection.Dispose();
    }

    private SqliteConnection OpenAndLoad()
    {
        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            Execute(connection, string.Create(
                CultureInfo.InvariantCulture, $"PRAGMA busy_timeout = {_busyTimeoutMilliseconds}"));
            // Check before anything writes, so a damaged file is moved aside exactly as it was found.
            CheckIntact(connection);
            EnsureTable(connection);
            // WAL lets one copy read while another writes; NORMAL sync in WAL never corrupts on a crash.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            LoadRows(connection);
            return connection;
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

    private static void CheckIntact(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var result = command.ExecuteScalar() as string;
        if (result != "ok") throw new DamagedFileException($"integrity check says: {result}");
    }

    private static void EnsureTable(SqliteConnection connection)
    {
        var found = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = $"SELECT name FROM pragma_table_info('{TableName}')";
            using var reader = command.ExecuteReader();
            while (reader.Read()) found.Add(reader.GetString(0));
        }
        if (found.Count > 0)
        {
            if (!found.Order(StringComparer.Ordinal).SequenceEqual(Columns.Order(StringComparer.Ordinal)))
                throw new DamagedFileException($"its {TableName} table has columns {string.Join(", ", found)}");
            return;
        }

        // An empty file is ours to fill; one holding other tables belongs to something else.
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite%'";
            if (Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture) > 0)
                throw new DamagedFileException($"it holds other tables and no {TableName} table");
        }
        Execute(connection,
            $"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, " +
            "int_value INTEGER, real_value REAL, text_value TEXT) WITHOUT ROWID");
    }

    private void LoadRows(SqliteConnection connection)
    {
        var skipped = 0;
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT key, type, int_value, real_value, text_value FROM {TableName}";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key || !TryLoadRow(key, reader)) skipped++;
        }
        if (skipped > 0) _log.Write($"Skipped {skipped} unreadable rows in preferences file '{Path}'.");
    }

    private bool TryLoadRow(string key, SqliteDataReader reader)
    {
        var intValue = reader.GetValue(2);
        var realValue = reader.GetValue(3);
        switch (reader.GetValue(1))
        {
            case "int" when intValue is long i && i is >= int.MinValue and <= int.MaxValue:
                _map.Load(key, PreferenceType.Int, (int)i, 0f, null);
                return true;
            case "float" when intValue is long bits && bits is >= int.MinValue and <= int.MaxValue:
                _map.Load(key, PreferenceType.Float, 0, BitConverter.Int32BitsToSingle((int)bits), null);
                return true;
            case "float" when realValue is double d:
                _map.Load(key, PreferenceType.Float, 0, (float)d, null);
                return true;
            case "string" when reader.GetValue(4) is string s:
                _map.Load(key, PreferenceType.String, 0, 0f, s);
                return true;
            default:
                return false;
        }
    }

    private void WriteChanged()
    {
        // IMMEDIATE takes the write lock up front, so waiting on another copy goes through the busy timeout; the
        // client library then retries a busy statement until the command timeout. Past that, Flush keeps the keys
        // changed and the next write tries again.
        using var transaction = _connection.BeginTransaction(deferred: false);
        _upsert.Transaction = transaction;
        try
        {
            foreach (var entry in _map.Dirty)
            {
                Bind(entry);
                _upsert.ExecuteNonQuery();
            }
            transaction.Commit();
            WriteCount++;
            RowsWritten += _map.Dirty.Count;
        }
        finally
        {
            _upsert.Transaction = null;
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

    private string? DamageReason(Exception e) => e switch
    {
        DamagedFileException => e.Message,
        SqliteException { SqliteErrorCode: SqliteNotADatabase or SqliteCorrupt } => e.Message,
        // Can't open a file that is there: move it so the game can start.
        SqliteException { SqliteErrorCode: SqliteCantOpen } when File.Exists(Path) => e.Message,
        _ => null,
    };

    /// <summary>Renames the file, and its journal files with it, to the first free "name.damaged-N".</summary>
    private static string? MoveAside(string path)
    {
        for (var n = 1; ; n++)
        {
            var target = string.Create(CultureInfo.InvariantCulture, $"{path}.damaged-{n}");
            if (File.Exists(target) || CompanionSuffixes.Any(s => File.Exists(target + s))) continue;
            try
            {
                File.Move(path, target, overwrite: false);
            }
            catch (FileNotFoundException)
            {
                // Another copy of the game moved it first.
                return null;
            }
            catch (IOException) when (File.Exists(target))
            {
                continue;
            }
            // A stale WAL left beside a fresh file would be replayed into it, so these must move too.
            foreach (var suffix in CompanionSuffixes)
            {
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix, overwrite: false);
            }
            return target;
        }
    }

    private sealed class DamagedFileException(string message) : Exception(message);
}
