/*
 * Starts the program in surroundings it cannot work with and checks that it refuses cleanly. Each
 * test prepares a bad display, data folder, home or screenshot path in a TempFolder, then runs the
 * program through DesktopProgram. Bad surroundings must give exit code 1 and pass
 * AssertOnePlainLine; a bad screenshot path counts as a usage error and gives 2.
 */
namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>Whatever is wrong around the game at start, it says so in one plain line and exits 1, never crashes.</summary>
public class StartupFailureTests
{
    /// <summary>
    /// Each row holds a label for failure messages, DISPLAY, WAYLAND_DISPLAY and the expected text.
    /// A null removes the variable, so one set on the machine running the tests cannot leak in.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Displays => new()
    {
        // Nothing listens there: the window library would crash on it.
        { "no X server answers", ":999", null, "cannot open the display ':999'" },
        // The window library here speaks X11 only.
        { "Wayland only", null, "wayland-0", "DISPLAY is not set" },
        { "no display at all", null, null, "no display to open a window on" },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void A_display_that_cannot_be_opened_is_refused_plainly(string why, string? display, string? wayland, string expected)
    {
        using var folder = new TempFolder("cargo-road-display-");
        // No virtual display here: xvfb-run would set a DISPLAY of its own over the one under
        // test.
        var result = DesktopProgram.Run(["--data-dir", folder.Path, "--mute", "--frames", "5"], withDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        AssertOnePlainLine(result, expected, why);
    }

    public static TheoryData<string, string, string> Folders => new()
    {
        { "log.txt is a folder", "log.txt/", "cannot write the log" },
        { "the data folder is a file", "", "cannot use the data folder" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_data_folder_the_game_cannot_write_is_refused_plainly(string why, string made, string expected)
    {
        using var folder = new TempFolder("cargo-road-folder-");
        var dataDir = System.IO.Path.Combine(folder.Path, "data");
        // An empty name puts a file where the data folder should be. Otherwise the data folder is
        // usable, but a folder sits where log.txt should go.
        if (made.Length == 0) File.WriteAllText(dataDir, "");
        else Directory.CreateDirectory(System.IO.Path.Combine(dataDir, made));

        var result = DesktopProgram.Run(["--data-dir", dataDir, "--mute", "--frames", "5"], withDisplay: false);

        AssertOnePlainLine(result, expected, why);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("relative")]
    public void A_home_that_is_not_a_folder_never_puts_the_save_in_the_working_folder(string home)
    {
        using var folder = new TempFolder("cargo-road-home-");
        var work = Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, "work")).FullName;
        // One value is an absolute path that does not exist, the other a relative path.
        var homeValue = home == "missing" ? System.IO.Path.Combine(folder.Path, "gone") : "somewhere";

        // No --data-dir is given, so the program must find a folder itself. These variables are
        // applied last and replace the XDG_DATA_HOME that DesktopProgram sets.
        var result = DesktopProgram.Run(["--mute", "--frames", "5"], withDisplay: false,
            new Dictionary<string, string?> { ["HOME"] = homeValue, ["XDG_DATA_HOME"] = "relative/data" }, workingFolder: work);

        AssertOnePlainLine(result, "no folder to keep the save in", home);
        // A relative path would resolve against the working folder, so anything made from one
        // would show up here.
        Assert.Empty(Directory.GetFileSystemEntries(work));
    }

    [Theory]
    [InlineData("shot.png/", "is a folder")]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("plain/shot.png", "is not a folder")]
    public void A_screenshot_path_the_game_cannot_write_is_refused_before_start(string target, string expected)
    {
        using var folder = new TempFolder("cargo-road-shot-");
        File.WriteAllText(System.IO.Path.Combine(folder.Path, "plain"), "");
        // A trailing slash marks the case where a folder already stands at the target. The slash
        // is cut off before the path is passed on.
        if (target.EndsWith('/')) Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, target));
        var dataDir = System.IO.Path.Combine(folder.Path, "data");

        var result = DesktopProgram.Run(["--data-dir", dataDir, "--mute", "--frames", "5", "--screenshot", System.IO.Path.Combine(folder.Path, target.TrimEnd('/'))], withDisplay: false);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains(expected, result.Stderr);
        // The path must be checked before anything is created, so a refusal leaves no data folder
        // behind.
        Assert.False(Directory.Exists(dataDir), "the data folder was made before the refusal");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.part", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Blank lines are dropped first, then exactly one line must remain on stderr, so a stack trace
    /// or an extra library warning fails the test. Stdout must be blank.
    /// </summary>
    private static void AssertOnePlainLine(DesktopProgram.Result result, string expected, string why)
    {
        Assert.True(result.ExitCode == 1, $"{why}: {result}");
        var lines = result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"{why}: {result}");
        Assert.StartsWith("cargo-road: ", lines[0]);
        Assert.Contains(expected, lines[0]);
        Assert.Empty(result.Stdout.Trim());
    }
}
