using System.Diagnostics;
using System.Text.RegularExpressions;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>Stopping the game from outside must still close it properly and keep the save.</summary>
public partial class ShutdownTests
{
    [GeneratedRegex(@"\(process (\d+)\)")]
    private static partial Regex ProcessId();

    [XvfbTheory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("HUP", false)]
    [InlineData("QUIT", false)]
    // A script or a background job passes the stop signals on ignored; the game still has to hear them.
    [InlineData("TERM", true)]
    [InlineData("INT", true)]
    [InlineData("HUP", true)]
    [InlineData("QUIT", true)]
    public void A_stop_signal_closes_the_window_and_keeps_the_save(string signal, bool startedIgnoringIt)
    {
        using var folder = new TempFolder($"cargo-road-signal-{signal}-");
        var log = Path.Combine(folder.Path, "log.txt");
        var sender = Task.Run(() =>
        {
            if (WaitForWindow(log) is not { } id) return;
            using var kill = Process.Start("kill", ["-" + signal, id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
            // A signal the game does not hear would leave it running until the test times out.
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            while (IsRunning(id) && DateTime.UtcNow < deadline) Thread.Sleep(100);
            if (IsRunning(id)) KillQuietly(id);
        });

        var result = DesktopProgram.Run(["--data-dir", folder.Path, "--mute", "--no-msaa"], withDisplay: true, signalsIgnored: startedIgnoringIt);
        sender.Wait();

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("Cargo Road closing", ReadShared(log));
        Assert.True(File.Exists(Path.Combine(folder.Path, "prefs.db")));
    }

    [XvfbTheory]
    [InlineData(2)]
    public void Losing_the_display_saves_and_says_so(int scene)
    {
        using var folder = new TempFolder("cargo-road-xlost-");
        using var screen = VirtualScreen.TryStart();
        if (screen == null) return;
        var log = Path.Combine(folder.Path, "log.txt");
        var killer = Task.Run(() =>
        {
            if (WaitForWindow(log) is not null) screen.Dispose();
        });

        var result = DesktopProgram.Run(["--data-dir", folder.Path, "--mute", "--no-msaa", "--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture)], withDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = screen.Name });
        killer.Wait();

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("lost the connection to the display", result.Stderr);
        Assert.Contains("Display lost: the save is written", ReadShared(log));
    }

    /// <summary>The game's process id once its window is up, or null if it never comes up.</summary>
    private static int? WaitForWindow(string log)
    {
        // The game names its process in the log once it runs; wait for the window, then a little more.
        var deadline = DateTime.UtcNow + DesktopProgram.Timeout;
        while (DateTime.UtcNow < deadline)
        {
            var text = File.Exists(log) ? ReadShared(log) : "";
            var id = ProcessId().Match(text);
            if (id.Success && text.Contains("Text uses", StringComparison.Ordinal))
            {
                Thread.Sleep(500);
                return int.Parse(id.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
            Thread.Sleep(100);
        }
        return null;
    }

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void KillQuietly(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            process.Kill();
        }
        catch (ArgumentException)
        {
            // Already gone.
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
