namespace CargoRoad.Engine.Platform;

/// <summary>Opens a web address in the system's browser. The host passes the address as one argument, never through a shell.</summary>
public interface IUrlOpener
{
    /// <summary>Whether a browser was started for the address; false when none could be, so the player can be told.</summary>
    bool Open(string url);
}
