namespace CargoRoad.Engine.Logging;

/// <summary>The debug log: plain lines for whoever has to find out what went wrong.</summary>
public interface ILog
{
    void Write(string line);
}
