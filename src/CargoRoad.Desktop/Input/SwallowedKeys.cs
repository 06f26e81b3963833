namespace CargoRoad.Desktop.Input;

/// <summary>
/// Keys a host layer used: the game does not hear one in the frame it was used nor while it stays down, so one
/// press never acts in two layers. It is the game's again once it has come up.
/// </summary>
public sealed class SwallowedKeys
{
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public void Take(string name) => _names.Add(name);

    /// <summary>Whether the key is still kept from the game at this reading; a key seen up is let go for the next.</summary>
    public bool Holds(string name, bool isDown)
    {
        if (!_names.Contains(name)) return false;
        if (!isDown) _names.Remove(name);
        return true;
    }
}
