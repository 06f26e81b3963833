using System.Diagnostics;
using System.Text.RegularExpressions;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>Stopping the game from outside must still close it properly and keep the save.</summary>
public partial class ShutdownTests
{
    [GeneratedRegex(@"\(process (\d+)\)")]
    private static partial Regex ProcessId();

    [XvfbTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_stop_signal_closes_the_window_and_keeps_the_save(string signal)
    {
        var dataDir = Directory.CreateTempSubdirectory($"cargo-road-signal-{signal}-").FullName;
        try
        {
            var log = Path.Combine(dataDir, "log.txt");
            var sender = Task.Run(() =>
            {
                // The game names its process in the log once it runs; wait for the window, then signal it.
                var deadline = DateTime.UtcNow + DesktopProgram.Timeout;
                while (DateTime.UtcNow < deadline)
                {
                    var text = File.Exists(log) ? ReadShared(log) : "";
                    var id = ProcessId().Match(text);
                    if (id.Success && text.Contains("Text uses", StringComparison.Ordinal))
                    {
                        Thread.Sleep(500);
                        using var kill = Process.Start("kill", ["-" + signal, id.Groups[1].Value]);
                        kill.WaitForExit();
                        return;
                    }
                    Thread.Sleep(100);
                }
            });

            var result = DesktopProgram.Run(["--data-dir", dataDir, "--mute", "--no-msaa"], withDisplay: true);
            sender.Wait();

            Assert.True(result.ExitCode == 0, result.ToString());
            Assert.Contains("Cargo Road closing", ReadShared(log));
            Assert.True(File.Exists(Path.Combine(dataDir, "prefs.db")));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
