namespace CargoRoad.Desktop.Input;

/// <summary>
/// Turns per-frame "is it down, was it tapped" readings of named keys into down and up events, so a key tapped
/// between two frames still gives a press and a release.
/// </summary>
public sealed class ButtonStates
{
    private readonly HashSet<string> _down = new(StringComparer.Ordinal);
    private readonly List<string> _releasing = [];

    public IReadOnlyCollection<string> Down => _down;

    /// <param name="name">The key's name.</param>
    /// <param name="isDown">Held at this reading.</param>
    /// <param name="tapped">Went down since the last reading (it may already be up again).</param>
    /// <param name="onDown">Called for a new press.</param>
    /// <param name="onUp">Called for a release.</param>
    public void Read(string name, bool isDown, bool tapped, Action<string> onDown, Action<string> onUp)
    {
        var wasDown = _down.Contains(name);
        if (!wasDown && (isDown || tapped))
        {
            onDown(name);
            if (isDown) _down.Add(name);
            else onUp(name);
        }
        else if (wasDown && !isDown)
        {
            _down.Remove(name);
            if (tapped)
            {
                // Released and pressed again between readings, then released: two presses.
                onUp(name);
                onDown(name);
            }
            onUp(name);
        }
    }

    /// <summary>Releases every held key not in <paramref name="keep"/> (all of them when it is null).</summary>
    public void ReleaseAllExcept(IReadOnlySet<string>? keep, Action<string> onUp)
    {
        _releasing.Clear();
        foreach (var name in _down)
        {
            if (keep == null || !keep.Contains(name)) _releasing.Add(name);
        }
        foreach (var name in _releasing)
        {
            _down.Remove(name);
            onUp(name);
        }
    }
}
