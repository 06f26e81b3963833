/*
 * Runs the desktop install and uninstall against a throwaway home folder and checks exit code,
 * messages and what is left on disk. Most tests go through the Run helper, which calls
 * InstallCommand.Run with a made-up environment and captured output. DesktopInstaller is built
 * here only to learn where the entry and icons should lie. Tests that expect nothing to change
 * call Snapshot before the command and compare a second one afterwards, so the first snapshot must
 * come after all other preparation.
 */
using CargoRoad.Desktop.Install;
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Install;

/// <summary>--install and --uninstall against a temporary home, in-process.</summary>
public sealed class InstallerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees files that
    /// another one installed.
    /// </summary>
    private readonly TempFolder _home = new("cargo-road-install-");

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// The data folder below the home that an install falls back to when Run passes no
    /// XDG_DATA_HOME. This only names the path; a test that needs the folder beforehand creates it.
    /// </summary>
    private string DataHome => Path.Combine(_home.Path, ".local", "share");

    /// <summary>
    /// Null, empty and relative values of XDG_DATA_HOME all fall back to .local/share below the
    /// home; only an absolute path is followed.
    /// </summary>
    [Theory]
    [InlineData(null, ".local/share")]
    [InlineData("", ".local/share")]
    [InlineData("relative/data", ".local/share")]
    [InlineData("/xdg", "xdg")]
    public void The_entry_and_every_icon_size_go_under_the_users_data_folder(string? xdg, string expectedUnderHome)
    {
        // An absolute value is moved below the temporary home, so "/xdg" becomes <home>/xdg and
        // the test never writes to the root of the real disk. The other values are passed on as
        // they are.
        var xdgValue = xdg is ['/', ..] ? Path.Combine(_home.Path, xdg[1..]) : xdg;

        var (code, stdout, stderr) = Run(uninstall: false, xdgValue);

        Assert.True(code == 0, stderr);
        // Built on the expected folder, not on anything the command reported, so an install that
        // went elsewhere fails when the entry is read.
        var installer = new DesktopInstaller(Path.Combine(_home.Path, expectedUnderHome));
        var entry = File.ReadAllText(installer.EntryPath);
        Assert.Contains("\nIcon=cargo-road\n", entry);
        Assert.Contains($"\nExec={DesktopEntry.ExecLine(InstallCommand.LaunchCommand())}\n", entry);
        foreach (var size in TruckIcon.Sizes)
        {
            var icon = PngImage.Read(File.ReadAllBytes(installer.IconPath(size)));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // At least three colours are required, so an icon that came out blank or as a flat
            // shape on a plain ground fails although its size is right.
            Assert.True(icon.DistinctColours(limit: 4) > 2, $"the {size} px icon is nearly one colour");
        }
        Assert.Contains(installer.EntryPath, stdout);
    }

    [Fact]
    public void Installing_twice_leaves_one_entry_and_uninstalling_takes_away_exactly_what_was_put_there()
    {
        // What the user already had: another program's entry, a folder the install also uses, and the save.
        Directory.CreateDirectory(Path.Combine(DataHome, "applications"));
        // The extra entry makes the applications folder one that uninstalling must keep, while the
        // empty 48x48/apps folder below checks that an existing folder is kept even once the
        // install's own icon has left it.
        File.WriteAllText(Path.Combine(DataHome, "applications", "editor.desktop"), "[Desktop Entry]\n");
        Directory.CreateDirectory(Path.Combine(DataHome, "icons", "hicolor", "48x48", "apps"));
        Directory.CreateDirectory(Path.Combine(DataHome, "cargo-road"));
        File.WriteAllBytes(Path.Combine(DataHome, "cargo-road", "prefs.db"), [1, 2, 3]);
        var before = Snapshot();

        Assert.Equal(0, Run(uninstall: false).Code);
        // The second install finds all its folders in place. Uninstalling must still remove the
        // ones the first install made, so the record of them has to survive the second run.
        Assert.Equal(0, Run(uninstall: false).Code);

        Assert.Equal(["cargo-road.desktop", "editor.desktop"],
            Directory.GetFiles(Path.Combine(DataHome, "applications")).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        var (code, stdout, stderr) = Run(uninstall: true);

        Assert.True(code == 0, stderr);
        Assert.Contains("the save is kept", stdout);
        // Equal snapshots prove both directions at once: nothing of the install remains, and
        // nothing the user had is gone, empty folders included.
        Assert.Equal(before, Snapshot());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(DataHome, "cargo-road", "prefs.db")));
    }

    [Fact]
    public void Uninstalling_what_was_never_installed_changes_nothing()
    {
        // The empty data folder is part of the snapshot, so an uninstall that tidied it away would
        // fail.
        Directory.CreateDirectory(DataHome);
        var before = Snapshot();

        var (code, stdout, _) = Run(uninstall: true);

        Assert.Equal(0, code);
        Assert.Contains("nothing to remove", stdout);
        Assert.Equal(before, Snapshot());
    }

    [Theory]
    // The icons are written and the entry's folder cannot be made: the icons and their folders go again.
    [InlineData("applications", false)]
    [InlineData("icons/hicolor", false)]
    // Half the icons are written when one cannot be.
    [InlineData("icons/hicolor/128x128/apps/cargo-road.png", true)]
    // The entry cannot be written beside its place.
    [InlineData("applications/cargo-road.desktop.partial", true)]
    public void A_failed_install_says_where_exits_1_and_leaves_nothing_behind(string blocked, bool asFolder)
    {
        // Something in the way stops even root, which ignores folder permissions: a plain file where a folder
        // should be, or a folder holding a file where a file should be.
        var blocker = Path.Combine(DataHome, blocked);
        // Only the blocker's parents are made. For icons/hicolor that is the icons folder, which
        // then counts as the user's own and must outlive the failed install.
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        if (asFolder)
        {
            Directory.CreateDirectory(blocker);
            // The file inside keeps the blocking folder from being removed or replaced as an empty
            // one.
            File.WriteAllText(Path.Combine(blocker, "keep"), "");
        }
        else
        {
            File.WriteAllText(blocker, "");
        }
        var before = Snapshot();

        var (code, _, stderr) = Run(uninstall: false);

        Assert.Equal(1, code);
        // The path in the message must start with the data folder, so the user learns which place
        // could not be written.
        Assert.Contains($"cannot write to '{DataHome}/", stderr);
        // Lines of a .NET stack trace begin with three spaces and "at", so this checks that the
        // user gets a message and not a raw exception.
        Assert.DoesNotContain("   at ", stderr);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Each name must match a case label in the test below, which has no default: an unmatched name
    /// would leave no entry at all and test something else.
    /// </summary>
    public static TheoryData<string> StrangeEntries =>
        ["a folder", "a pipe", "a link to a file elsewhere", "another program's entry", "not text", "over 64 KB", "an empty file"];

    [Theory]
    [MemberData(nameof(StrangeEntries))]
    public void An_entry_the_install_did_not_write_is_left_alone_with_a_plain_message(string strange)
    {
        // A real install comes first, so the icons and folders are in place and only the entry is
        // strange. The snapshots then also show that a refused uninstall does not take the icons
        // away.
        Assert.Equal(0, Run(uninstall: false).Code);
        var installer = new DesktopInstaller(DataHome);
        var entry = installer.EntryPath;
        // The entry has to go before the switch, because a folder, pipe or link cannot be created
        // where a file already stands.
        File.Delete(entry);
        var elsewhere = Path.Combine(_home.Path, "notes.txt");
        File.WriteAllText(elsewhere, "mine");
        switch (strange)
        {
            case "a folder":
                Directory.CreateDirectory(entry);
                break;
            case "a pipe":
                // Opening a pipe for reading waits until somebody writes to it, so a command that
                // simply read the entry would hang here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [entry])) mkfifo.WaitForExit();
                break;
            case "a link to a file elsewhere":
                File.CreateSymbolicLink(entry, elsewhere);
                break;
            case "another program's entry":
                File.WriteAllText(entry, "[Desktop Entry]\nType=Application\nName=Editor\nExec=editor\n");
                break;
            case "not text":
                File.WriteAllBytes(entry, [0x5B, 0xFF, 0xFE, 0x00, 0x80]);
                break;
            case "over 64 KB":
                // The text carries the install's own made-folders line, so its contents alone
                // could pass for a real entry. The 70,000 filler characters put it over 64 KB,
                // which is 65,536 bytes.
                File.WriteAllText(entry, "[Desktop Entry]\n" + DesktopInstaller.MadeFoldersKey + "=applications\n" + new string('#', 70_000));
                break;
            case "an empty file":
                File.WriteAllText(entry, "");
                break;
        }
        var before = Snapshot();

        // Uninstall and install must both refuse. As each has to leave the snapshot unchanged, the
        // second run meets the same strange entry as the first.
        foreach (var uninstall in new[] { true, false })
        {
            var (code, _, stderr) = Run(uninstall);

            Assert.True(code == 1, stderr);
            Assert.StartsWith($"cargo-road: ", stderr);
            Assert.Contains(entry, stderr);
            Assert.DoesNotContain("   at ", stderr);
            Assert.Equal(before, Snapshot());
        }
        Assert.Equal("mine", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void An_entry_edited_to_name_other_folders_removes_only_the_folders_the_install_makes()
    {
        // Empty folders the install never made, each one an edited entry might name.
        var outside = Path.Combine(_home.Path, "outside");
        // These folders are left empty on purpose: a folder with something in it would survive a
        // plain delete of empty folders, and the test would prove less.
        Directory.CreateDirectory(outside);
        Directory.CreateDirectory(DataHome);
        Directory.CreateDirectory(Path.Combine(DataHome, "cargo-road"));
        var before = Snapshot();
        Assert.Equal(0, Run(uninstall: false).Code);
        var entry = new DesktopInstaller(DataHome).EntryPath;
        // Relative names start at the data folder, <home>/.local/share: "../../outside" leads to
        // <home>/outside, "applications/.." back to the data folder and "icons/../.." to .local.
        // The last two names repeat a folder the install did make, which must not upset the
        // removal.
        var names = string.Join(';', ".", "..", "/", outside, "../../outside", "cargo-road", "applications/..", "icons/../..", "./applications", "applications");
        // The names are added behind the recorded ones, so the true record stays and the folders
        // the install made must still be removed.
        var lines = File.ReadAllLines(entry).Select(l => l.StartsWith(DesktopInstaller.MadeFoldersKey + "=", StringComparison.Ordinal)
            ? $"{l};{names}" : l);
        File.WriteAllLines(entry, lines);

        var (code, _, stderr) = Run(uninstall: true);

        Assert.True(code == 0, stderr);
        Assert.Equal(before, Snapshot());
        Assert.True(Directory.Exists(DataHome));
        Assert.True(Directory.Exists(outside));
    }

    [Fact]
    public void A_program_path_with_a_line_break_is_refused_before_anything_is_written()
    {
        Directory.CreateDirectory(DataHome);
        var before = Snapshot();
        var stderr = new StringWriter();

        // Called directly because Run has no parameter for the launch command. The line break is a
        // real one in the path, but the message must show it escaped as \n, which keeps the
        // message on one line.
        var code = InstallCommand.Run(false, _ => null, _home.Path, TextWriter.Null, stderr, ["/games/cargo\nroad/cargo-road"]);

        Assert.Equal(1, code);
        Assert.Contains("\"/games/cargo\\nroad/cargo-road\" holds a control character", stderr.ToString());
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void The_installed_entry_passes_the_desktop_file_validator()
    {
        Assert.Equal(0, Run(uninstall: false).Code);
        var entry = new DesktopInstaller(DataHome).EntryPath;
        System.Diagnostics.Process validator;
        try
        {
            // Process.Start throws Win32Exception when the program cannot be found. The test then
            // ends as passed, so a pass on a machine without the validator says nothing about the
            // entry.
            validator = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("desktop-file-validate", [entry])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return; // desktop-file-utils is not installed
        }
        using (validator)
        {
            var said = validator.StandardOutput.ReadToEnd() + validator.StandardError.ReadToEnd();
            validator.WaitForExit();
            // Any output counts as a failure, so a mere warning fails the test even when the
            // validator exits with 0.
            Assert.True(validator.ExitCode == 0 && said.Length == 0, said);
        }
    }

    [Fact]
    public async Task Installs_and_uninstalls_run_at_once_leave_the_home_as_it_was()
    {
        Directory.CreateDirectory(DataHome);
        var before = Snapshot();
        // Both variables point into the temporary home, since these runs go through DesktopProgram
        // and not through the made-up lookup in Run.
        var environment = new Dictionary<string, string?> { ["HOME"] = _home.Path, ["XDG_DATA_HOME"] = DataHome };

        foreach (var option in new[] { "--install", "--uninstall" })
        {
            // Six runs of the same option compete for the same files. Task.WhenAll waits for all
            // installs before the first uninstall starts, and each run must exit with 0, even an
            // uninstall that finds the work already done.
            var runs = Enumerable.Range(0, 6)
                .Select(_ => Task.Run(() => DesktopProgram.Run([option], withDisplay: false, environment))).ToArray();
            foreach (var result in await Task.WhenAll(runs)) Assert.True(result.ExitCode == 0, result.ToString());
        }

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Without_a_home_or_a_data_folder_the_install_says_so_and_exits_1()
    {
        // The home named here does not exist. The command must fail without creating it, which the
        // last assertion checks.
        var code = InstallCommand.Run(false, _ => null, Path.Combine(_home.Path, "gone"), TextWriter.Null, new StringWriter());

        Assert.Equal(1, code);
        Assert.False(Directory.Exists(Path.Combine(_home.Path, "gone")));
    }

    /// <summary>
    /// The lookup answers only for XDG_DATA_HOME and gives null for every other name, so the
    /// developer's own environment cannot change a result.
    /// </summary>
    private (int Code, string Stdout, string Stderr) Run(bool uninstall, string? xdg = null)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = InstallCommand.Run(uninstall, name => name == "XDG_DATA_HOME" ? xdg : null, _home.Path, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>Every folder and file under the home, with each plain file's bytes (a pipe or a link is only named).</summary>
    private List<string> Snapshot() =>
        new DirectoryInfo(_home.Path).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Select(Describe).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// The order of the arms matters. Links are matched first, or a linked file would be read
    /// through to its target; zero length comes before the last arm, so a pipe is never opened,
    /// which would block.
    /// </summary>
    private static string Describe(FileSystemInfo entry) => entry switch
    {
        { LinkTarget: { } target } => $"{entry.FullName} -> {target}",
        DirectoryInfo => entry.FullName + "/",
        FileInfo { Length: 0 } => entry.FullName + " (empty or a pipe)",
        _ => $"{entry.FullName} {Convert.ToHexString(File.ReadAllBytes(entry.FullName))}",
    };
}
