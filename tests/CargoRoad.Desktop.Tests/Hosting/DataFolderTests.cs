using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class DataFolderTests
{
    [Theory]
    [InlineData("/opt/save", "/data", "/opt/save")]
    [InlineData(null, "/data", "/data/cargo-road")]
    [InlineData(null, null, "/home/p/.local/share/cargo-road")]
    [InlineData(null, "", "/home/p/.local/share/cargo-road")]
    [InlineData(null, "relative/dir", "/home/p/.local/share/cargo-road")]
    [InlineData("  ", "/data", "/data/cargo-road")]
    public void Folder_follows_override_then_xdg_then_home(string? overrideDir, string? xdg, string expected)
    {
        var folder = DataFolder.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void Relative_override_is_made_absolute()
    {
        var folder = DataFolder.Resolve("save", _ => null, "/home/p");

        Assert.True(Path.IsPathRooted(folder));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), folder);
    }
}
