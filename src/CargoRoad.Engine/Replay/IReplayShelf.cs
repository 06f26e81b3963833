namespace CargoRoad.Engine.Replay;

/// <summary>The replay files a player has kept, as the host finds them, and a way to ask the host to show one.</summary>
public interface IReplayShelf
{
    /// <summary>The files' names, newest first; empty when there are none or the host offers none.</summary>
    IReadOnlyList<string> List();

    /// <summary>Asks the host to close the game (with its closing save) and show the replay of that name.</summary>
    void Watch(string name);
}

/// <summary>No replays to offer: headless runs, tests, and a replay being watched.</summary>
public sealed class NoReplays : IReplayShelf
{
    public IReadOnlyList<string> List() => [];

    public void Watch(string name)
    {
    }
}
