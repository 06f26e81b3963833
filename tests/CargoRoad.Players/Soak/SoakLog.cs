using CargoRoad.Engine.Logging;

namespace CargoRoad.Players.Soak;

/// <summary>The game's log for a soak: kept in memory, read by the checks without copying it every frame.</summary>
public sealed class SoakLog : ILog
{
    private readonly List<string> _lines = [];

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        _lines.Add(line);
    }
}
