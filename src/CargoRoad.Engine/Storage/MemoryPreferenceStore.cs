namespace CargoRoad.Engine.Storage;

/// <summary>A store that keeps everything in memory, for tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore, IPreferenceListing
{
    private readonly PreferenceMap _map = new();

    public int GetInt(string key, int defaultValue = 0) => _map.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _map.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _map.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _map.SetFloat(key, value);

    public string GetString(string key, string defaultValue) => _map.GetString(key, defaultValue);

    public void SetString(string key, string value) => _map.SetString(key, value);

    /// <summary>
    /// Every entry with its value boxed as the type it holds (int, float or string), so a test can check the type
    /// as well as the value.
    /// </summary>
    public IReadOnlyDictionary<string, object> Snapshot() =>
        _map.Entries.ToDictionary(e => e.Key, e => e.Value!, StringComparer.Ordinal);

    public IReadOnlyList<SavedValue> ListAll() => _map.ListAll();

    public void Flush()
    {
    }

    public void Tick(double gameTimeSeconds)
    {
    }

    public void Dispose()
    {
    }
}
