namespace CargoRoad.Engine.Platform;

/// <summary>Remembers the addresses it was asked to open and opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>Acts as a system without a browser: every address is still recorded, and each open reports failure.</summary>
    public bool NoBrowser { get; set; }

    public bool Open(string url)
    {
        Opened.Add(url);
        return !NoBrowser;
    }
}
