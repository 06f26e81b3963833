using System.Text.RegularExpressions;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>
/// The window host draws and reads input without allocating in a steady scene: a few bytes a frame add up to a
/// collection every few seconds, and the pause that comes with it.
/// </summary>
public partial class HostAllocationTests
{
    [XvfbTheory]
    [InlineData(2)]
    public void A_road_runs_600_frames_without_the_host_allocating(int scene)
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-alloc-").FullName;
        try
        {
            var result = DesktopProgram.Run(["--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "610", "--frame-stats", "--mute", "--ads", "off", "--data-dir", dataDir], withDisplay: true);

            Assert.True(result.ExitCode == 0, result.ToString());
            var host = HostAllocation().Match(result.Stdout);
            Assert.True(host.Success, result.ToString());
            Assert.Equal(("0", "0"), (host.Groups[1].Value, host.Groups[2].Value));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [GeneratedRegex(@"the host alone, without the game update: median (\d+) B, p99 (\d+) B")]
    private static partial Regex HostAllocation();
}
