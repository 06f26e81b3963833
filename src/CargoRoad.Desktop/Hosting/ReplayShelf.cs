using CargoRoad.Engine.Replay;

namespace CargoRoad.Desktop.Hosting;

/// <summary>
/// The replay files in the data folder, for the settings' REPLAYS list, and the one the player picked, which the
/// host shows once the game has closed. A run that records itself (--record) or is played by a script offers none.
/// </summary>
internal sealed class ReplayShelf(string dataDir, bool offered) : IReplayShelf
{
    /// <summary>The full path of the file picked, until the host takes it.</summary>
    public string? Picked { get; private set; }

    public IReadOnlyList<string> List()
    {
        if (!offered) return [];
        try
        {
            return new DirectoryInfo(dataDir).EnumerateFiles("*" + ReplayFormat.Extension)
                .Where(f => !f.Attributes.HasFlag(FileAttributes.Directory))
                .OrderByDescending(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal)
                .Select(f => f.Name).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public void Watch(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // A name only, inside the data folder: never a path the list did not offer.
        if (!offered || Path.GetFileName(name) != name || !name.EndsWith(ReplayFormat.Extension, StringComparison.Ordinal)) return;
        Picked = Path.Combine(dataDir, name);
    }

    /// <summary>The file picked, once; null when none is waiting.</summary>
    public string? Take()
    {
        var picked = Picked;
        Picked = null;
        return picked;
    }
}
