/*
 * Runs InstallCommand in-process against a temporary home and checks the menu entry and icons it
 * leaves on disk. The Run helper passes in the environment lookup, the home path and both output
 * writers, so a test can choose XDG_DATA_HOME and read the exit code and messages. Snapshot lists
 * the whole home with file contents, and comparing two of them shows that an uninstall put
 * everything back.
 */
using CargoRoad.Desktop.Install;
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Install;

/// <summary>--install and --uninstall against a temporary home, in-process.</summary>
public sealed class InstallerTests : IDisposable
{
    private readonly TempFolder _home = new("cargo-road-install-");

    public void Dispose() => _home.Dispose();

    private string DataHome => Path.Combine(_home.Path, ".local", "share");

    [Theory]
    [InlineData(null, ".local/share")]
    [InlineData("", ".local/share")]
    [InlineData("relative/data", ".local/share")]
    [InlineData("/xdg", "xdg")]
    public void The_entry_and_every_icon_size_go_under_the_users_data_folder(string? xdg, string expectedUnderHome)
    {
        // Moves the absolute case inside the temporary home: "/xdg" becomes "xdg" under it. The
        // leading slash is cut because Path.Combine drops the first path when the second is
        // rooted. Null, empty and relative values pass unchanged and must all fall back to
        // .local/share.
        var xdgValue = xdg is ['/', ..] ? Path.Combine(_home.Path, xdg[1..]) : xdg;

        var (code, stdout, stderr) = Run(uninstall: false, xdgValue);

        Assert.True(code == 0, stderr);
        // Built here only to learn where the files should be; the install itself has already run.
        var installer = new DesktopInstaller(Path.Combine(_home.Path, expectedUnderHome));
        var entry = File.ReadAllText(installer.EntryPath);
        Assert.Contains("\nIcon=cargo-road\n", entry);
        Assert.Contains($"\nExec={DesktopEntry.ExecLine(InstallCommand.LaunchCommand())}\n", entry);
        foreach (var size in TruckIcon.Sizes)
        {
            var icon = PngImage.Read(File.ReadAllBytes(installer.IconPath(size)));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            Assert.True(icon.DistinctColours(limit: 4) > 2, $"the {size} px icon is nearly one colour");
        }
        Assert.Contains(installer.EntryPath, stdout);
    }

    [Fact]
    public void Installing_twice_leaves_one_entry_and_uninstalling_takes_away_exactly_what_was_put_there()
    {
        // What the user already had: another program's entry, a folder the install also uses, and the save.
        Directory.CreateDirectory(Path.Combine(DataHome, "applications"));
        File.WriteAllText(Path.Combine(DataHome, "applications", "editor.desktop"), "[Desktop Entry]\n");
        // This folder is empty and the install writes into it, so an uninstall that removed every
        // folder it emptied would take it away and change the snapshot.
        Directory.CreateDirectory(Path.Combine(DataHome, "icons", "hicolor", "48x48", "apps"));
        Directory.CreateDirectory(Path.Combine(DataHome, "cargo-road"));
        File.WriteAllBytes(Path.Combine(DataHome, "cargo-road", "prefs.db"), [1, 2, 3]);
        var before = Snapshot();

        Assert.Equal(0, Run(uninstall: false).Code);
        // The second run finds its own files in place and must still succeed.
        Assert.Equal(0, Run(uninstall: false).Code);

        Assert.Equal(["cargo-road.desktop", "editor.desktop"],
            Directory.GetFiles(Path.Combine(DataHome, "applications")).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var (code, stdout, stderr) = Run(uninstall: true);

        Assert.True(code == 0, stderr);
        Assert.Contains("the save is kept", stdout);
        Assert.Equal(before, Snapshot());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(DataHome, "cargo-road", "prefs.db")));
    }

    [Fact]
    public void Uninstalling_what_was_never_installed_changes_nothing()
    {
        Directory.CreateDirectory(DataHome);
        var before = Snapshot();

        var (code, stdout, _) = Run(uninstall: true);

        Assert.Equal(0, code);
        Assert.Contains("nothing to remove", stdout);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [InlineData("applications")]
    [InlineData("icons/hicolor")]
    public void A_folder_that_cannot_be_made_is_named_and_the_install_exits_1(string blocked)
    {
        // A plain file where the folder should be stops even root, which ignores folder permissions.
        var blocker = Path.Combine(DataHome, blocked);
        // Only the parent is made, so the last part of the path is free to become a file: for
        // "icons/hicolor", icons is a folder and hicolor the file.
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "");

        var (code, _, stderr) = Run(uninstall: false);

        Assert.Equal(1, code);
        // The quote is left open after the path because the message may name something deeper than
        // the blocker.
        Assert.Contains($"cannot write to '{blocker}", stderr);
    }

    [Fact]
    public void Without_a_home_or_a_data_folder_the_install_says_so_and_exits_1()
    {
        // The lookup answers null to every name and the home folder does not exist; the install
        // must fail without creating it.
        var code = InstallCommand.Run(false, _ => null, Path.Combine(_home.Path, "gone"), TextWriter.Null, new StringWriter());

        Assert.Equal(1, code);
        Assert.False(Directory.Exists(Path.Combine(_home.Path, "gone")));
    }

    private (int Code, string Stdout, string Stderr) Run(bool uninstall, string? xdg = null)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Only XDG_DATA_HOME gets a value. Other names read as unset, so this lookup does not
        // bring in the settings of the machine running the tests.
        var code = InstallCommand.Run(uninstall, name => name == "XDG_DATA_HOME" ? xdg : null, _home.Path, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>Every folder and file under the home, with each file's bytes.</summary>
    private List<string> Snapshot() =>
        Directory.EnumerateFileSystemEntries(_home.Path, "*", SearchOption.AllDirectories)
            .Select(p => File.Exists(p) ? $"{p} {Convert.ToHexString(File.ReadAllBytes(p))}" : p + "/")
            .Order(StringComparer.Ordinal).ToList();
}
