/*
 * Checks the published package as a player would get it: its files, its licence texts and the
 * program itself. xUnit builds one PublishedPackage for the whole class and hands it to the
 * constructor, so the slow publish runs once and all tests share its folder, which they only read.
 * Tests that start the program go through RunBare, with a temporary home of their own.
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
        // The build result is checked first, so a failed publish shows the script's output and not
        // just a missing file.
        Assert.True(package.Build.ExitCode == 0, package.Build.ToString());
        var files = Directory.GetFiles(package.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Contains("cargo-road", files);
        Assert.Contains("libraylib.so", files);
        // No separate .dll may lie in the folder: the managed code has to be inside the one
        // program, while native libraries stay beside it as .so files.
        Assert.DoesNotContain(files, f => f!.EndsWith(".dll", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(package.Folder, "content", "cars.json")));
    }

    [Theory]
    [InlineData("LICENSE", "Copyright (c) 2026 The Cargo Road developers")]
    [InlineData("THIRD-PARTY-NOTICES", "raylib")]
    [InlineData("THIRD-PARTY-NOTICES", "Raylib-cs")]
    [InlineData("THIRD-PARTY-NOTICES", "Aether.Physics2D")]
    [InlineData("THIRD-PARTY-NOTICES", "SQLitePCLRaw")]
    [InlineData("THIRD-PARTY-NOTICES", "Microsoft.Data.Sqlite")]
    [InlineData("THIRD-PARTY-NOTICES", "Apache License")]
    public void The_licence_and_the_notices_lie_next_to_the_program_as_in_the_source_tree(string file, string mention)
    {
        Assert.True(package.Build.ExitCode == 0, package.Build.ToString());
        var shipped = File.ReadAllText(Path.Combine(package.Folder, file));
        // The whole text must equal the one in the source tree; the mention then guards against
        // both being equally incomplete.
        Assert.Equal(File.ReadAllText(Path.Combine(PublishedPackage.RepositoryRoot, file)), shipped);
        Assert.Contains(mention, shipped, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_native_library_in_the_package_is_named_in_the_notices()
    {
        Assert.True(package.Build.ExitCode == 0, package.Build.ToString());
        var notices = File.ReadAllText(Path.Combine(package.Folder, "THIRD-PARTY-NOTICES"));
        // The pattern also catches versioned names such as libname.so.1. A native library newly
        // added to the package fails here until the notices name it.
        foreach (var library in Directory.GetFiles(package.Folder, "*.so*").Select(Path.GetFileName))
            Assert.Contains(library!, notices, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_names_the_commit_the_package_was_built_from()
    {
        using var home = new TempFolder("cargo-road-bare-home-");

        // No display is passed, so --version must answer without opening a window.
        var result = RunBare(home.Path, null, "--version");

        Assert.True(result.ExitCode == 0, result.ToString());
        var lines = result.Stdout.Trim().Split('\n');
        Assert.Equal($"Cargo Road 0.1.0 (commit {HeadCommit()})", lines[0]);
        // The second line points to the licence files beside the program.
        Assert.Contains(Path.Combine(package.Folder, "LICENSE"), lines[1], StringComparison.Ordinal);
        Assert.Contains(Path.Combine(package.Folder, "THIRD-PARTY-NOTICES"), lines[1], StringComparison.Ordinal);
    }

    [XvfbTheory]
    [InlineData(60)]
    public void The_program_starts_without_dotnet_draws_a_frame_and_exits_0(int frames)
    {
        using var home = new TempFolder("cargo-road-bare-home-");
        using var screen = VirtualScreen.TryStart();
        // Without a virtual screen the test ends as passed, with nothing checked.
        if (screen == null) return;
        var shot = Path.Combine(home.Path, "shot.png");
        var data = Path.Combine(home.Path, "data");

        var result = RunBare(home.Path, screen.Name, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data, "--mute", "--no-msaa");

        Assert.True(result.ExitCode == 0, result.ToString());
        // Two different colours are enough to tell a drawn frame from a window that was only
        // cleared.
        Assert.True(PngImage.Read(File.ReadAllBytes(shot)).DistinctColours(limit: 16) > 1, "the frame is a single colour");
        var firstLine = File.ReadLines(Path.Combine(data, "log.txt")).First();
        Assert.Contains($"Cargo Road 0.1.0 (commit {HeadCommit()}) starting", firstLine);
    }

    [Fact]
    public void Install_and_uninstall_from_the_package_leave_the_home_as_it_was()
    {
        using var home = new TempFolder("cargo-road-bare-home-");

        var installed = RunBare(home.Path, null, "--install");
        // Read between the two runs, because the uninstall deletes the entry.
        var entry = File.ReadAllText(Path.Combine(home.Path, ".local", "share", "applications", "cargo-road.desktop"));
        var removed = RunBare(home.Path, null, "--uninstall");

        Assert.True(installed.ExitCode == 0, installed.ToString());
        Assert.Contains($"\nExec={package.Program}\n", entry);
        Assert.True(removed.ExitCode == 0, removed.ToString());
        // Below .local only the empty share folder may remain, with the applications and icons
        // folders gone. The search is limited to .local because RunBare adds a folder of its own
        // to the home.
        Assert.Equal([Path.Combine(home.Path, ".local", "share")],
            Directory.EnumerateFileSystemEntries(Path.Combine(home.Path, ".local"), "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Starts the packaged program with only PATH, HOME and, if given, DISPLAY set. It can be
    /// called repeatedly with the same home, since creating a folder that exists does nothing.
    /// </summary>
    private DesktopProgram.Result RunBare(string home, string? display, params string[] args)
    {
        var start = new ProcessStartInfo(package.Program) { WorkingDirectory = home };
        foreach (var a in args) start.ArgumentList.Add(a);
        // ProcessStartInfo.Environment starts as a copy of this process's variables, so without
        // clearing it a DOTNET_ROOT set here would reach the program.
        start.Environment.Clear();
        // An empty folder as PATH: nothing from the developer's machine, least of all dotnet, can be found.
        var emptyBin = Directory.CreateDirectory(Path.Combine(home, "empty-bin")).FullName;
        start.Environment["PATH"] = emptyBin;
        start.Environment["HOME"] = home;
        if (display != null) start.Environment["DISPLAY"] = display;
        return DesktopProgram.Run(start);
    }

    /// <summary>The commit of the working copy, as the build stamps it.</summary>
    private static string HeadCommit()
    {
        // Asks git for the commit shortened to 12 digits. If git is missing or fails, the answer
        // is "unknown", and the version text is then expected to say the same.
        var start = new ProcessStartInfo("git") { WorkingDirectory = PublishedPackage.RepositoryRoot };
        foreach (var a in new[] { "rev-parse", "--short=12", "HEAD" }) start.ArgumentList.Add(a);
        try
        {
            var result = DesktopProgram.Run(start);
            return result.ExitCode == 0 ? result.Stdout.Trim() : "unknown";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "unknown";
        }
    }
}
