/*
 * Maps scene indexes to a name and a builder, which Stage looks up when it loads a scene.
 */
namespace CargoRoad.Engine.Core;

/// <summary>Scene builders by index and by name.</summary>
public sealed class SceneRegistry
{
    private readonly SortedDictionary<int, (string Name, Action<Stage> Build)> _byIndex = [];

    public void Register(int index, string name, Action<Stage> build)
    {
        // Refusing negative indexes keeps -1 free as IndexOf's answer for an unknown name.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_byIndex.ContainsKey(index)) throw new InvalidOperationException($"scene {index} is registered twice");
        if (IndexOf(name) >= 0) throw new InvalidOperationException($"scene name '{name}' is registered twice");
        _byIndex[index] = (name, build);
    }

    public IEnumerable<int> Indexes => _byIndex.Keys;

    public bool Contains(int index) => _byIndex.ContainsKey(index);

    public string NameOf(int index) => _byIndex.TryGetValue(index, out var s) ? s.Name : "";

    /// <summary>
    /// Scans in ascending index order with an exact, case-sensitive match; Register calls it to
    /// keep names unique, so at most one scene can match.
    /// </summary>
    public int IndexOf(string name)
    {
        foreach (var (index, scene) in _byIndex)
        {
            if (scene.Name == name) return index;
        }
        return -1;
    }

    internal Action<Stage>? BuilderOf(int index) => _byIndex.TryGetValue(index, out var s) ? s.Build : null;
}
