namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    /// <summary>
    /// The game asked to close (QUIT in the settings). The host polls it and leaves by its one closing path, which
    /// pauses the game and writes the save; the stage itself only remembers the request.
    /// </summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;
}
