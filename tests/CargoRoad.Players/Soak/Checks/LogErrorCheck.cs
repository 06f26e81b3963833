using CargoRoad.Engine.Core;

namespace CargoRoad.Players.Soak.Checks;

/// <summary>No behaviour hook and no routine may fail: the stage logs those failures and carries on, as the game does.</summary>
public sealed class LogErrorCheck(SoakLog log) : ISoakCheck
{
    private int _read;

    public string? AfterFrame(Stage stage)
    {
        var lines = log.Lines;
        for (; _read < lines.Count; _read++)
        {
            if (IsError(lines[_read])) return "error in the log: " + FirstLine(lines[_read++]);
        }
        return null;
    }

    /// <summary>The stage's lines for a hook that threw and for a routine that threw.</summary>
    public static bool IsError(string line) =>
        line.Contains("' failed in ", StringComparison.Ordinal) ||
        line.StartsWith("Routine '", StringComparison.Ordinal) && line.Contains("' failed: ", StringComparison.Ordinal);

    private static string FirstLine(string text) => text.Split('\n', 2)[0].TrimEnd();
}
