namespace CargoRoad.Engine.Storage;

/// <summary>A store that can list everything it holds, so a session's save can be copied whole.</summary>
public interface IPreferenceListing
{
    /// <summary>Every key that holds a value, sorted by key (ordinal).</summary>
    IReadOnlyList<SavedValue> ListAll();
}
