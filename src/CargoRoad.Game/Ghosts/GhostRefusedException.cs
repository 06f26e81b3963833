namespace CargoRoad.Game.Ghosts;

/// <summary>A ghost file that is not shown, with why in plain words.</summary>
public sealed class GhostRefusedException : Exception
{
    public GhostRefusedException()
    {
    }

    public GhostRefusedException(string message) : base(message)
    {
    }

    public GhostRefusedException(string message, Exception inner) : base(message, inner)
    {
    }
}
