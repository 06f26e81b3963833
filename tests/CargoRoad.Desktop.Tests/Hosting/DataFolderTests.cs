/*
 * Tests how DataFolder.Resolve picks the save folder from an override, XDG_DATA_HOME and the home
 * folder, in that order. The environment and the folder check are passed in as functions, so the
 * results do not depend on the machine's own settings.
 */
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class DataFolderTests
{
    private static bool OnlyHomeExists(string path) => path == "/home/p";

    /// <summary>
    /// An override is used as it stands, while the other two get a cargo-road folder of their own.
    /// A blank override counts as none, and an empty or relative XDG_DATA_HOME is passed over for
    /// the home folder.
    /// </summary>
    [Theory]
    [InlineData("/opt/save", "/data", "/opt/save")]
    [InlineData(null, "/data", "/data/cargo-road")]
    [InlineData(null, null, "/home/p/.local/share/cargo-road")]
    [InlineData(null, "", "/home/p/.local/share/cargo-road")]
    [InlineData(null, "relative/dir", "/home/p/.local/share/cargo-road")]
    [InlineData("  ", "/data", "/data/cargo-road")]
    public void Folder_follows_override_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        var folder = DataFolder.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p", OnlyHomeExists);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void Relative_override_is_made_absolute()
    {
        var folder = DataFolder.Resolve("save", _ => null, "/home/p", OnlyHomeExists);

        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), folder);
    }

    [Theory]
    [InlineData("", "HOME is not set")]
    [InlineData("home/p", "HOME ('home/p') is not an absolute path")]
    [InlineData("/home/gone", "HOME ('/home/gone') is not an existing folder")]
    public void Without_a_usable_home_the_save_is_refused_rather_than_put_in_the_working_folder(string home, string expected)
    {
        // The relative XDG_DATA_HOME is unusable, which leaves the home folder as the last choice.
        var e = Assert.Throws<StartupFailure>(() => DataFolder.Resolve(null, name => name == "XDG_DATA_HOME" ? "relative" : null, home, OnlyHomeExists));

        Assert.Contains("no folder to keep the save in", e.Message);
        Assert.Contains(expected, e.Message);
        Assert.Contains("--data-dir", e.Message);
    }
}
