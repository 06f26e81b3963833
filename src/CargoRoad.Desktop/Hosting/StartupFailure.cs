namespace CargoRoad.Desktop.Hosting;

/// <summary>Something around the game keeps it from starting; the message is the one line the player is shown.</summary>
public sealed class StartupFailure : Exception
{
    public StartupFailure(string message) : base(message) { }

    public StartupFailure(string message, Exception inner) : base(message, inner) { }

    public StartupFailure() { }
}
