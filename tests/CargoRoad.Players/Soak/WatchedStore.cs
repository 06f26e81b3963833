using CargoRoad.Engine.Storage;

namespace CargoRoad.Players.Soak;

/// <summary>
/// The game's SQLite store with a note of every value set through it, so a soak can read the store and the file
/// back against what the game wrote, and hear each committed write the moment it happens.
/// </summary>
public sealed class WatchedStore(SqlitePreferenceStore inner) : IPreferenceStore, IPreferenceListing
{
    private readonly Dictionary<string, object> _written = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _sets = new(StringComparer.Ordinal);

    public SqlitePreferenceStore Inner { get; } = inner;

    /// <summary>The last value set for each key: an int, a float or a string.</summary>
    public IReadOnlyDictionary<string, object> Written => _written;

    /// <summary>Sets of one key so far, even those that left its value as it was.</summary>
    public long SetCountOf(string key) => _sets.GetValueOrDefault(key);

    /// <summary>Heard after every flush or tick that committed a write to the file.</summary>
    public event Action? Committed;

    public string? SaveProblem => Inner.SaveProblem;

    public int GetInt(string key, int defaultValue = 0) => Inner.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Inner.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue) => Inner.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Note(key, value, () => Inner.SetInt(key, value));

    public void SetFloat(string key, float value) => Note(key, value, () => Inner.SetFloat(key, value));

    public void SetString(string key, string value) => Note(key, value, () => Inner.SetString(key, value));

    public IReadOnlyList<SavedValue> ListAll() => Inner.ListAll();

    public void Flush() => Watch(Inner.Flush);

    public void Tick(double gameTimeSeconds) => Watch(() => Inner.Tick(gameTimeSeconds));

    /// <summary>Takes over the notes of the store of an earlier run on the same file, as after a restart.</summary>
    public void Remember(IReadOnlyDictionary<string, object> written)
    {
        ArgumentNullException.ThrowIfNull(written);
        foreach (var (key, value) in written) _written[key] = value;
    }

    public void Dispose() => Watch(Inner.Dispose);

    private void Note(string key, object value, Action set)
    {
        set();
        _written[key] = value;
        _sets[key] = _sets.GetValueOrDefault(key) + 1;
    }

    private void Watch(Action write)
    {
        var before = Inner.WriteCount;
        write();
        if (Inner.WriteCount != before) Committed?.Invoke();
    }
}
