namespace CargoRoad.Desktop.Install;

/// <summary>The menu entry or the icons could not be put in place or taken away; the message says why and names the path.</summary>
public sealed class InstallFailure : Exception
{
    public InstallFailure(string message) : base(message)
    {
    }

    public InstallFailure(string message, Exception inner) : base(message, inner)
    {
    }
}
