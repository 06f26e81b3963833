namespace CargoRoad.Engine.Platform;

/// <summary>Opens a web address in the system's browser. The host passes the address as one argument, never through a shell.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
