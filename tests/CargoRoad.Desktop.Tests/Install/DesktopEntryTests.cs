/*
 * Pins the text of the desktop menu entry, mainly how DesktopEntry.ExecLine quotes the start
 * command. Plain paths stay bare, and each argument is quoted on its own.
 */
using CargoRoad.Desktop.Install;

namespace CargoRoad.Desktop.Tests.Install;

public class DesktopEntryTests
{
    /// <summary>
    /// A percent sign is doubled because a single one starts a field code. The dollar sign gets two
    /// backslashes in the file: reading the entry's value turns them into one, which then escapes
    /// the dollar inside the quotes.
    /// </summary>
    [Theory]
    [InlineData(new[] { "/opt/cargo-road/cargo-road" }, "/opt/cargo-road/cargo-road")]
    [InlineData(new[] { "/home/ann/My Games/cargo-road" }, "\"/home/ann/My Games/cargo-road\"")]
    [InlineData(new[] { "/games/100%/cargo-road" }, "\"/games/100%%/cargo-road\"")]
    [InlineData(new[] { "/games/$HOME/cargo-road" }, "\"/games/\\\\$HOME/cargo-road\"")]
    [InlineData(new[] { "/usr/bin/dotnet", "/g/a b/cargo-road.dll" }, "/usr/bin/dotnet \"/g/a b/cargo-road.dll\"")]
    public void The_start_command_is_quoted_so_the_menu_runs_exactly_that_program(string[] command, string expected) =>
        Assert.Equal(expected, DesktopEntry.ExecLine(command));

    [Fact]
    public void The_entry_names_the_game_its_icon_and_a_games_category()
    {
        var text = DesktopEntry.Text(["/opt/cargo-road/cargo-road"]);

        Assert.StartsWith("[Desktop Entry]\n", text);
        foreach (var line in new[] { "Type=Application", "Name=Cargo Road", "Icon=cargo-road", "Exec=/opt/cargo-road/cargo-road", "Terminal=false", "StartupWMClass=Cargo Road" })
            Assert.Contains("\n" + line + "\n", text);
        Assert.Contains("Game;", text);
    }
}
