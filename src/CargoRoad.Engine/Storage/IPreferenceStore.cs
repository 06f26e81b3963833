namespace CargoRoad.Engine.Storage;

/// <summary>
/// The game's saved settings and progress: typed values under case-sensitive keys. A key holds one type at a
/// time; setting it with another type replaces the type, and reading it as another type gives the default.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    /// <summary>
    /// Null while changes reach storage; otherwise why they do not, in plain words for the player ("the disk is
    /// full"). Cleared by the first write that works again.
    /// </summary>
    string? SaveProblem => null;

    /// <summary>Writes the changed keys now (scene load, pause, exit).</summary>
    void Flush();

    /// <summary>Called once per frame with game time; writes the changed keys at most once a second.</summary>
    void Tick(double gameTimeSeconds);
}
