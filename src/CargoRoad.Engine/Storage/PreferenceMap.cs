using System.Runtime.InteropServices;

namespace CargoRoad.Engine.Storage;

internal enum PreferenceType : byte
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}

internal sealed class PreferenceEntry(string key)
{
    public readonly string Key = key;
    public PreferenceType Type;
    public int Int;
    public float Float;
    public string? Text;
    public bool Dirty;

    public object? Value => Type switch
    {
        PreferenceType.Int => Int,
        PreferenceType.Float => Float,
        PreferenceType.String => Text,
        _ => null,
    };
}

/// <summary>
/// The in-memory side of a store: typed entries plus the list of keys changed since the last write. Entries are
/// mutable objects so a set of an existing key allocates nothing.
/// </summary>
internal sealed class PreferenceMap
{
    private readonly Dictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<PreferenceEntry> _dirty = [];

    public int Count => _entries.Count;

    public IReadOnlyList<PreferenceEntry> Dirty => _dirty;

    public IEnumerable<PreferenceEntry> Entries => _entries.Values;

    public int GetInt(string key, int defaultValue) =>
        Find(key, PreferenceType.Int) is { } e ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        Find(key, PreferenceType.Float) is { } e ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        Find(key, PreferenceType.String) is { } e ? e.Text! : defaultValue;

    // A set that leaves the key as it was is no change: a value set every frame is written only when it moves.
    public void SetInt(string key, int value)
    {
        var e = Slot(key);
        if (e.Type == PreferenceType.Int && e.Int == value) return;
        Change(e, PreferenceType.Int).Int = value;
    }

    // Bit for bit, so -0 after 0 is a change and a NaN set again with the same payload is not.
    public void SetFloat(string key, float value)
    {
        var e = Slot(key);
        if (e.Type == PreferenceType.Float && BitConverter.SingleToInt32Bits(e.Float) == BitConverter.SingleToInt32Bits(value)) return;
        Change(e, PreferenceType.Float).Float = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var e = Slot(key);
        if (e.Type == PreferenceType.String && string.Equals(e.Text, value, StringComparison.Ordinal)) return;
        Change(e, PreferenceType.String).Text = value;
    }

    /// <summary>Puts in a value read from disk; it is not marked changed.</summary>
    public void Load(string key, PreferenceType type, int intValue, float floatValue, string? text)
    {
        _entries[key] = new PreferenceEntry(key) { Type = type, Int = intValue, Float = floatValue, Text = text };
    }

    /// <summary>Marks every entry changed, for a file that has to be written from scratch.</summary>
    public void MarkAllDirty()
    {
        foreach (var e in _entries.Values)
        {
            if (e.Type == PreferenceType.None || e.Dirty) continue;
            e.Dirty = true;
            _dirty.Add(e);
        }
    }

    public void ClearDirty()
    {
        foreach (var e in _dirty) e.Dirty = false;
        _dirty.Clear();
    }

    public IReadOnlyList<SavedValue> ListAll()
    {
        var all = new List<SavedValue>(_entries.Count);
        foreach (var e in _entries.Values)
        {
            if (e.Value is { } value) all.Add(new SavedValue(e.Key, value));
        }
        all.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    public void Clear()
    {
        _entries.Clear();
        _dirty.Clear();
    }

    private PreferenceEntry? Find(string key, PreferenceType type)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var e) && e.Type == type ? e : null;
    }

    /// <summary>The key's entry, made (holding no type yet) if it is missing.</summary>
    private PreferenceEntry Slot(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out _);
        return slot ??= new PreferenceEntry(key);
    }

    private PreferenceEntry Change(PreferenceEntry e, PreferenceType type)
    {
        if (e.Type != type)
        {
            e.Type = type;
            e.Int = 0;
            e.Float = 0f;
            e.Text = null;
        }
        if (!e.Dirty)
        {
            e.Dirty = true;
            _dirty.Add(e);
        }
        return e;
    }
}
