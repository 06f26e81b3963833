using System.Text;

namespace CargoRoad.Desktop.Install;

/// <summary>The menu entry (a freedesktop .desktop file) that starts the game.</summary>
public static class DesktopEntry
{
    public const string FileName = "cargo-road.desktop";
    public const string IconName = "cargo-road";

    /// <summary>The class the window gets from its title, so task bars match the window to this entry.</summary>
    public const string WindowClass = "Cargo Road";

    /// <param name="command">The program and its arguments, as the menu should start it.</param>
    /// <exception cref="InstallFailure">A part holds a control character, which no entry line can carry.</exception>
    public static string Text(IReadOnlyList<string> command)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (command.Count == 0) throw new ArgumentException("the command is empty", nameof(command));
        // A line break would end the Exec line early and start a line of its own; the format has no escape for it.
        if (command.FirstOrDefault(a => a.Any(char.IsControl)) is { } bad)
            throw new InstallFailure($"the program's path \"{Visible(bad)}\" holds a control character (such as a line break), which a menu entry cannot hold; move the game to a folder whose name has none");
        return $"""
            [Desktop Entry]
            Type=Application
            Version=1.0
            Name=Cargo Road
            Comment=Drive trucks over hilly roads and haul cargo for coins
            Exec={ExecLine(command)}
            Icon={IconName}
            Terminal=false
            Categories=Game;Simulation;
            StartupWMClass={WindowClass}

            """;
    }

    /// <summary>
    /// The Exec value: arguments quoted where needed, then the file's own escaping of backslashes on top,
    /// as the entry format asks for.
    /// </summary>
    public static string ExecLine(IReadOnlyList<string> command) =>
        string.Join(' ', command.Select(QuoteArgument)).Replace("\\", "\\\\", StringComparison.Ordinal);

    private static string QuoteArgument(string argument)
    {
        if (argument.Length > 0 && argument.All(IsPlain)) return argument;
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
            quoted.Append(c == '%' ? "%%" : c.ToString());
        }
        return quoted.Append('"').ToString();
    }

    private static string Visible(string text) =>
        string.Concat(text.Select(c => c == '\n' ? "\\n" : char.IsControl(c) ? $"\\x{(int)c:x2}" : c.ToString()));

    private static bool IsPlain(char c) => char.IsAsciiLetterOrDigit(c) || c is '/' or '.' or '_' or '-' or '+' or ',' or ':' or '=';
}
