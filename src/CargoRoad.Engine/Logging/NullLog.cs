namespace CargoRoad.Engine.Logging;

/// <summary>A log that drops every line.</summary>
public sealed class NullLog : ILog
{
    public static NullLog Instance { get; } = new();

    private NullLog()
    {
    }

    public void Write(string line)
    {
    }
}
