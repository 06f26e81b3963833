using CargoRoad.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace CargoRoad.Engine.Storage;

/// <summary>
/// Preferences in one SQLite file. Everything is loaded into memory on open; sets only touch memory, and the
/// changed keys are written in one transaction by <see cref="Flush"/>, by <see cref="Tick"/> at most once a
/// second, and on <see cref="Dispose"/>. A write that fails keeps its keys changed and is tried again at the next
/// flush, while <see cref="SaveProblem"/> says why. A write never waits for another program holding the file, so
/// a frame is never stalled by it; only the closing write waits a little. Each store writes only the keys it
/// changed. Not thread-safe; the game calls it from one thread.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IPreferenceListing
{
    /// <summary>Shortest gap, in game seconds, between two writes made by <see cref="Tick"/>.</summary>
    public const double WriteInterval = 1.0;

    /// <summary>Why nothing is written to a save from a later version of the game.</summary>
    public const string NewerSaveProblem = "the save comes from a newer version of the game";

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteCantOpen = 14;
    private const int SqliteNotADatabase = 26;

    private readonly PreferenceMap _map = new();
    private readonly ILog _log;
    private readonly int _closeWaitMilliseconds;
    private readonly string _connectionString;
    private readonly int? _versionStamp;
    private SaveConnection? _connection;
    private double _lastTickWrite = double.NaN;
    private bool _disposed;

    /// <param name="writerVersion">
    /// The game's version: recorded with every write, and a save last written by a later version is only read,
    /// never overwritten. Null neither records nor checks.
    /// </param>
    public SqlitePreferenceStore(string path, ILog log, Version? writerVersion = null)
        : this(path, log, closeWaitMilliseconds: 2000, writerVersion)
    {
    }

    /// <summary>Lets tests shorten the wait of the closing write on a locked file.</summary>
    internal SqlitePreferenceStore(string path, ILog log, int closeWaitMilliseconds, Version? writerVersion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfNegative(closeWaitMilliseconds);
        _log = log;
        _closeWaitMilliseconds = closeWaitMilliseconds;
        _versionStamp = writerVersion is null ? null : SaveVersionStamp.Encode(writerVersion);
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so it can be moved aside or shared.
            Pooling = false,
            // Only the reads of the open go through the client library's own retries on a busy file.
            DefaultTimeout = 3,
        }.ToString();

        try
        {
            _connection = OpenAndLoad();
        }
        catch (Exception e) when (DamageReason(e) is { } reason)
        {
            _map.Clear();
            var movedTo = SaveFileCompanions.MoveAside(Path);
            Damaged = true;
            MovedAsideTo = movedTo;
            RecoveryMessage = movedTo is null
                ? $"Preferences file '{Path}' could not be read ({reason}) and was already moved away; started with fresh preferences."
                : $"Preferences file '{Path}' could not be read ({reason}); moved it to '{movedTo}' and started with fresh preferences.";
            _log.Write(RecoveryMessage);
            // A second failure on a fresh file is not damage we can fix; let the host see it.
            _connection = OpenAndLoad();
        }
        WrittenBy = SaveVersionStamp.Decode(_connection.VersionStamp);
        if (_versionStamp is { } ours && _connection.VersionStamp > ours)
        {
            WrittenByNewer = true;
            ReportProblem(NewerSaveProblem, $"it was last written by version {WrittenBy}, this is {writerVersion}; it is kept as it is");
        }
        else if (_connection.IsReadOnly)
        {
            ReportProblem("the save file is read-only", "the file was opened for reading only");
        }
    }

    /// <summary>The version that last wrote the file, when it recorded one.</summary>
    public Version? WrittenBy { get; }

    /// <summary>A later version wrote the file, so this store only reads it and never writes.</summary>
    public bool WrittenByNewer { get; }

    public string Path { get; }

    /// <summary>
    /// Set when the file could not be read on open: says where the old file went. The host shows it to the
    /// player; it is also written to the log.
    /// </summary>
    public string? RecoveryMessage { get; }

    public string? SaveProblem { get; private set; }

    /// <summary>Write transactions committed since the store was opened.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Rows written by those transactions.</summary>
    public int RowsWritten { get; private set; }

    /// <summary>The file could not be read on open, so the store started fresh.</summary>
    public bool Damaged { get; }

    /// <summary>Where the unreadable file was kept, when it was found in place; null otherwise.</summary>
    public string? MovedAsideTo { get; }

    /// <summary>
    /// While not 0, every write fails as SQLite would with this result code (13 is a full disk), so tests can
    /// bring about faults the machine cannot.
    /// </summary>
    internal int FailWritesWith { get; set; }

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

    public IReadOnlyList<SavedValue> ListAll() => _map.ListAll();

    public void Flush() => Write(lockWaitMilliseconds: 0);

    public void Tick(double gameTimeSeconds)
    {
        if (_disposed || !double.IsFinite(gameTimeSeconds)) return;
        // The first tick, or time running backwards (a new clock), starts the count afresh.
        if (double.IsNaN(_lastTickWrite) || gameTimeSeconds < _lastTickWrite)
        {
            _lastTickWrite = gameTimeSeconds;
            return;
        }
        if (!HasWork || gameTimeSeconds - _lastTickWrite < WriteInterval) return;
        _lastTickWrite = gameTimeSeconds;
        Flush();
    }

    public void Dispose()
    {
        if (_disposed) return;
        Write(_closeWaitMilliseconds);
        if (_map.Dirty.Count > 0) _log.Write($"Lost {_map.Dirty.Count} unsaved preferences on close.");
        _disposed = true;
        _connection?.Dispose();
        _connection = null;
    }

    // A store with a problem keeps trying, so the problem clears as soon as writing works again.
    private bool HasWork => _map.Dirty.Count > 0 || SaveProblem is not null;

    private SaveConnection OpenAndLoad()
    {
        // Journal files without their save belong to a file that is gone; left there they would spoil the new one.
        SaveFileCompanions.RemoveStale(Path);
        var connection = SaveConnection.Open(_connectionString, _versionStamp);
        try
        {
            var skipped = connection.LoadInto(_map);
            if (skipped > 0) _log.Write($"Skipped {skipped} unreadable rows in preferences file '{Path}'.");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private void Write(int lockWaitMilliseconds)
    {
        if (_disposed || !HasWork || WrittenByNewer) return;
        // A connection held since before a fault may be what fails (a read-only one stays read-only, a lost table
        // is only made again on open), so one failure earns a second try on a fresh connection. A busy file only
        // needs a later try.
        for (var fresh = _connection is null; ; fresh = true)
        {
            string problem, detail;
            try
            {
                WriteOnce(lockWaitMilliseconds);
                return;
            }
            catch (SqliteException e)
            {
                if (SaveProblemText.IsBusy(e))
                {
                    ReportProblem(SaveProblemText.For(e), e.Message);
                    return;
                }
                (problem, detail) = (SaveProblemText.For(e), e.Message);
            }
            catch (Exception e) when (e is DamagedSaveException or IOException or UnauthorizedAccessException)
            {
                (problem, detail) = (e is DamagedSaveException ? SaveProblemText.Damaged : "the save folder cannot be written", e.Message);
            }
            Disconnect();
            if (!fresh) continue;
            // Keep the keys changed so the next flush tries again.
            ReportProblem(problem, detail);
            return;
        }
    }

    private void WriteOnce(int lockWaitMilliseconds)
    {
        if (FailWritesWith != 0) throw new SqliteException($"injected failure {FailWritesWith}", FailWritesWith);
        var connection = Connection();
        // SQLite opens a file it may not write for reading only, so this is known before a write fails.
        if (connection.IsReadOnly) throw new SqliteException("the file can only be read", SqliteReadOnly);
        if (_map.Dirty.Count > 0)
        {
            connection.Write(_map.Dirty, lockWaitMilliseconds, _versionStamp);
            WriteCount++;
            RowsWritten += _map.Dirty.Count;
            _map.ClearDirty();
        }
        if (SaveProblem is not null) _log.Write($"Preferences are being written to '{Path}' again.");
        SaveProblem = null;
    }

    /// <summary>
    /// The connection to write with, made again when the last one was dropped or the file has gone from the
    /// folder; a file or table made afresh gets every value, not only the changed ones.
    /// </summary>
    private SaveConnection Connection()
    {
        if (_connection is not null && File.Exists(Path)) return _connection;
        if (_connection is not null) _log.Write($"Preferences file '{Path}' has gone; making it again.");
        Disconnect();
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        SaveFileCompanions.RemoveStale(Path);
        _connection = SaveConnection.Open(_connectionString, _versionStamp);
        if (_connection.MadeTable) _map.MarkAllDirty();
        return _connection;
    }

    private void Disconnect()
    {
        _connection?.Dispose();
        _connection = null;
    }

    private void ReportProblem(string problem, string detail)
    {
        // Say it once, not every second.
        if (problem == SaveProblem) return;
        _log.Write(_map.Dirty.Count > 0
            ? $"Could not write {_map.Dirty.Count} preferences to '{Path}' ({problem}): {detail}"
            : $"Preferences file '{Path}' cannot be written ({problem}): {detail}");
        SaveProblem = problem;
    }

    private string? DamageReason(Exception e) => e switch
    {
        DamagedSaveException => e.Message,
        SqliteException { SqliteErrorCode: SqliteNotADatabase or SqliteCorrupt } => e.Message,
        // Can't open a file that is there: move it so the game can start.
        SqliteException { SqliteErrorCode: SqliteCantOpen } when File.Exists(Path) => e.Message,
        _ => null,
    };
}
