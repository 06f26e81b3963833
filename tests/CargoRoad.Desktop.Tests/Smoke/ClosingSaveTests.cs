using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>
/// However the game is ended, what only lived in memory is saved: the garage's repair wait carries on from where
/// it was after a restart.
/// </summary>
public partial class ClosingSaveTests
{
    private const float FullWait = 300;
    private const string Title = "Cargo Road";

    [GeneratedRegex(@"\(process (\d+)\)")]
    private static partial Regex ProcessId();

    [XvfbTheory]
    [InlineData("TERM", 0)]
    [InlineData("HUP", 0)]
    [InlineData("window close", 0)]
    [InlineData("--frames", 0)]
    [InlineData("window destroyed", 1)]
    public void The_repair_wait_left_at_the_end_is_there_after_a_restart(string ending, int exitCode)
    {
        using var folder = new TempFolder("cargo-road-closing-");
        using var screen = VirtualScreen.TryStart();
        if (screen == null) return;
        using (var seed = new SqlitePreferenceStore(Path.Combine(folder.Path, "prefs.db"), new MemoryLog()))
        {
            seed.SetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, SavedKeys.StartCarIndex), "True");
            seed.SetFloat(SavedKeys.TimeOverheat, FullWait);
        }
        var log = Path.Combine(folder.Path, "log.txt");
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = screen.Name };
        string[] args = ["--data-dir", folder.Path, "--mute", "--no-msaa"];
        if (ending == "--frames") args = [.. args, "--frames", "240"];

        var started = Stopwatch.StartNew();
        var ender = Task.Run(() =>
        {
            if (ending == "--frames" || WaitForWindow(log) is not { } id) return;
            Thread.Sleep(TimeSpan.FromSeconds(4));
            switch (ending)
            {
                case "TERM" or "HUP":
                    using (var kill = Process.Start("kill", ["-" + ending, id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();
                    break;
                case "window close":
                    Assert.True(XWindows.Close(screen.Name, Title), "no game window to close");
                    break;
                case "window destroyed":
                    Assert.True(XWindows.Destroy(screen.Name, Title), "no game window to destroy");
                    break;
            }
        });
        var first = DesktopProgram.Run(args, withDisplay: false, environment);
        var ran = started.Elapsed.TotalSeconds;
        ender.Wait();
        Assert.True(first.ExitCode == exitCode, first.ToString());
        // A lost window is said plainly and saved first, as the lost display is.
        if (exitCode != 0) Assert.Contains("lost the game window", first.Stderr);
        if (exitCode != 0) Assert.Contains("the game was saved", first.Stderr);

        var left = StoredWait(folder.Path);
        // It counted for a few seconds of the run; before, the full wait stayed stored.
        Assert.InRange(left, FullWait - ran - 1, FullWait - 2);

        var closed = Stopwatch.StartNew();
        var second = DesktopProgram.Run(["--data-dir", folder.Path, "--mute", "--no-msaa", "--frames", "30"], withDisplay: false, environment);
        Assert.True(second.ExitCode == 0, second.ToString());
        // The restart picks the wait up where it was, less the time the game was closed and the half second it ran;
        // the stamp of the moment it was left holds whole seconds, and the time away is rounded to them.
        Assert.InRange(StoredWait(folder.Path), left - closed.Elapsed.TotalSeconds - 1.5, left - 0.3);
    }

    private static float StoredWait(string folder)
    {
        using var prefs = new SqlitePreferenceStore(Path.Combine(folder, "prefs.db"), new MemoryLog());
        Assert.Equal("True", prefs.GetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, SavedKeys.StartCarIndex), ""));
        return prefs.GetFloat(SavedKeys.TimeOverheat, -1);
    }

    /// <summary>The game's process id once its window is up, or null if it never comes up.</summary>
    private static int? WaitForWindow(string log)
    {
        var deadline = DateTime.UtcNow + DesktopProgram.Timeout;
        while (DateTime.UtcNow < deadline)
        {
            var text = File.Exists(log) ? ReadShared(log) : "";
            var id = ProcessId().Match(text);
            if (id.Success && text.Contains("Text uses", StringComparison.Ordinal))
                return int.Parse(id.Groups[1].Value, CultureInfo.InvariantCulture);
            Thread.Sleep(100);
        }
        return null;
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
