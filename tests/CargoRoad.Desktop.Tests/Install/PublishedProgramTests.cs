/*
 * Runs the published program as a child process and checks its exit code, its output and the files
 * it leaves behind. The xUnit class fixture supplies one package that the tests here share, so a
 * test must not change its folder. RunBare starts the program with a bare environment in a
 * temporary home, and HeadCommit asks git which commit the version text has to name. Each test
 * that starts the program makes its own home, so nothing installed or logged by one is seen by
 * another.
 */
using System.Diagnostics;
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Install;

/// <summary>
/// The published package on a machine without .NET: the program is started with an empty environment, so no
/// dotnet on PATH and no DOTNET_ROOT, and must bring everything it needs.
/// </summary>
public sealed class PublishedProgramTests(PublishedPackage package) : IClassFixture<PublishedPackage>
{
    [Fact]
    public void The_package_holds_one_program_its_native_libraries_and_the_content()
    {
        Assert.True(package.Build.ExitCode == 0, package.Build.ToString());
        var files = Directory.GetFiles(package.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Contains("cargo-road", files);
        Assert.Contains("libraylib.so", files);
        // Managed assemblies must be bundled into the program, so a loose .dll here means the
        // single-file publish did not take effect. Only the top folder is listed, which is why the
        // content is checked by its own path.
        Assert.DoesNotContain(files, f => f!.EndsWith(".dll", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(package.Folder, "content", "cars.json")));
    }

    [Fact]
    public void Version_names_the_commit_the_package_was_built_from()
    {
        using var home = new TempFolder("cargo-road-bare-home-");

        var result = RunBare(home.Path, null, "--version");

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Equal($"Cargo Road 0.1.0 (commit {HeadCommit()})", result.Stdout.Trim());
    }

    [XvfbTheory]
    [InlineData(60)]
    public void The_program_starts_without_dotnet_draws_a_frame_and_exits_0(int frames)
    {
        using var home = new TempFolder("cargo-road-bare-home-");
        using var screen = VirtualScreen.TryStart();
        // Without a virtual screen the method returns before any assertion and counts as passed.
        if (screen == null) return;
        var shot = Path.Combine(home.Path, "shot.png");
        var data = Path.Combine(home.Path, "data");

        var result = RunBare(home.Path, screen.Name, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data, "--mute", "--no-msaa");

        Assert.True(result.ExitCode == 0, result.ToString());
        // A window that was cleared but never drawn to would give one colour, so two are enough to
        // show that drawing happened.
        Assert.True(PngImage.Read(File.ReadAllBytes(shot)).DistinctColours(limit: 16) > 1, "the frame is a single colour");
        var firstLine = File.ReadLines(Path.Combine(data, "log.txt")).First();
        Assert.Contains($"Cargo Road 0.1.0 (commit {HeadCommit()}) starting", firstLine);
    }

    [Fact]
    public void Install_and_uninstall_from_the_package_leave_the_home_as_it_was()
    {
        using var home = new TempFolder("cargo-road-bare-home-");

        var installed = RunBare(home.Path, null, "--install");
        // Read between the two runs, because the uninstall is expected to delete this entry.
        var entry = File.ReadAllText(Path.Combine(home.Path, ".local", "share", "applications", "cargo-road.desktop"));
        var removed = RunBare(home.Path, null, "--uninstall");

        Assert.True(installed.ExitCode == 0, installed.ToString());
        // The newlines on both sides make this a whole-line match: the program's path with nothing
        // before or after it.
        Assert.Contains($"\nExec={package.Program}\n", entry);
        Assert.True(removed.ExitCode == 0, removed.ToString());
        // The listing is recursive, so the applications folder must be gone along with the entry;
        // only an empty share folder may remain. RunBare's empty-bin lies beside .local and does
        // not show up here.
        Assert.Equal([Path.Combine(home.Path, ".local", "share")],
            Directory.EnumerateFileSystemEntries(Path.Combine(home.Path, ".local"), "*", SearchOption.AllDirectories));
    }

    private DesktopProgram.Result RunBare(string home, string? display, params string[] args)
    {
        var start = new ProcessStartInfo(package.Program) { WorkingDirectory = home };
        foreach (var a in args) start.ArgumentList.Add(a);
        // Environment starts as a copy of this process's variables, so it must be emptied before
        // the few below are set.
        start.Environment.Clear();
        // An empty folder as PATH: nothing from the developer's machine, least of all dotnet, can be found.
        var emptyBin = Directory.CreateDirectory(Path.Combine(home, "empty-bin")).FullName;
        start.Environment["PATH"] = emptyBin;
        start.Environment["HOME"] = home;
        // With a null display the variable stays unset, so --version, --install and --uninstall
        // have to work without a screen.
        if (display != null) start.Environment["DISPLAY"] = display;
        return DesktopProgram.Run(start);
    }

    /// <summary>The commit of the working copy, as the build stamps it.</summary>
    private static string HeadCommit()
    {
        var start = new ProcessStartInfo("git") { WorkingDirectory = PublishedPackage.RepositoryRoot };
        foreach (var a in new[] { "rev-parse", "--short=12", "HEAD" }) start.ArgumentList.Add(a);
        try
        {
            var result = DesktopProgram.Run(start);
            // A failing git and a git that cannot be started both give "unknown", so the tests
            // still pass outside a working copy if the build stamped that same word.
            return result.ExitCode == 0 ? result.Stdout.Trim() : "unknown";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "unknown";
        }
    }
}
