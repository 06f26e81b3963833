/*
 * Runs the real program twice on one data folder. The first run goes on a background task, because
 * DesktopProgram.Run returns only when the program ends; meanwhile the test reads the game's
 * process id from its log and kills it. The second run must then exit with 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Hosting;

/// <summary>A game killed outright leaves its lock file behind; the next game on that folder must still start.</summary>
public sealed partial class KilledGameTests
{
    [XvfbTheory]
    [InlineData(2)]
    public void A_game_killed_with_SIGKILL_never_blocks_the_next_start(int scene)
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-killed-").FullName;
        try
        {
            // A million frames keep the first game running until it is killed. The line is split
            // at blanks, so the folder's path must not contain any.
            string Args(int frames) => $"--scene {scene} --frames {frames} --data-dir {dataDir} --mute --no-msaa";
            var killed = Task.Run(() => DesktopProgram.Run(Args(1_000_000).Split(' '), withDisplay: true));
            var pid = WaitForProcessId(Path.Combine(dataDir, "log.txt"), killed);

            using (var game = Process.GetProcessById(pid)) game.Kill();
            // Waiting for the result also makes sure the first run is over before the next one
            // starts.
            Assert.NotEqual(0, killed.GetAwaiter().GetResult().ExitCode);
            // Without the leftover file the second start would prove nothing.
            Assert.True(File.Exists(Path.Combine(dataDir, "game.lock")));

            var next = DesktopProgram.Run(Args(30).Split(' '), withDisplay: true);
            Assert.True(next.ExitCode == 0, next.ToString());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The game writes its process id into the log's first line once it holds the folder.</summary>
    private static int WaitForProcessId(string log, Task<DesktopProgram.Result> running)
    {
        // Up to 1200 looks 50 ms apart, about a minute, cut short if the game ends first.
        for (var i = 0; i < 1200 && !running.IsCompleted; i++)
        {
            if (File.Exists(log))
            {
                // The game still has its log open for writing, so the reader must share it.
                using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
                if (ProcessLine().Match(reader.ReadToEnd()) is { Success: true } m) return int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
            Thread.Sleep(50);
        }
        throw new InvalidOperationException("the game never started: " + (running.IsCompleted ? running.Result.ToString() : "no log line"));
    }

    /// <summary>
    /// The closing bracket is part of the match, so a half-written id is not taken for a whole one.
    /// </summary>
    [GeneratedRegex(@"\(process (\d+)\)")]
    private static partial Regex ProcessLine();
}
