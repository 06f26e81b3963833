/*
 * Starts the bench program's window-soak command as a separate process, under xvfb-run when
 * Display offers it, and judges the run by exit code and last output line.
 */
using System.Diagnostics;
using CargoRoad.Desktop.Tests.Smoke;

namespace CargoRoad.Desktop.Tests.Hosting;

/// <summary>The real window played by the soak's seeded player for a minute: no hook error, no trace.</summary>
public class WindowSoakTests
{
    [XvfbTheory]
    [InlineData(1)]
    public void A_minute_of_seeded_play_in_the_window_is_clean(int seed)
    {
        using var folder = new TempFolder("cargo-road-window-soak-");
        var bench = Path.Combine(AppContext.BaseDirectory, "CargoRoad.Bench.dll");
        var start = new ProcessStartInfo();
        var command = new List<string>();
        // The wrapper must come first, since command[0] becomes the program and the rest its
        // arguments; -a picks a free display number.
        if (Display.XvfbRun is { } xvfb) command.AddRange([xvfb, "-a", "-s", "-screen 0 1280x720x24"]);
        command.AddRange([Dotnet, bench, "window-soak", "--minutes", "1", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder.Path, "data")]);
        start.FileName = command[0];
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);

        // Four minutes leaves room for startup and shutdown around the one minute of play.
        var result = DesktopProgram.Run(start, TimeSpan.FromMinutes(4));

        var last = result.Stdout.Trim().Split('\n').Last().Trim();
        Assert.True(result.ExitCode == 0 && last.StartsWith("window-soak=ok ", StringComparison.Ordinal), result.ToString());
    }

    private static string Dotnet =>
        Environment.ProcessPath is { } current && Path.GetFileNameWithoutExtension(current) == "dotnet" ? current : "dotnet";
}
