using System.Globalization;
using System.Text.RegularExpressions;
using CargoRoad.Desktop.Rendering;

namespace CargoRoad.Desktop.Tests.Smoke;

/// <summary>
/// A road's world fills each pixel little more than once: layers hidden under the ground are not drawn. A software
/// renderer pays for every pixel filled, however soon it is covered.
/// </summary>
public partial class OverdrawTests
{
    [XvfbTheory]
    [InlineData(2, 1.5)]
    public void A_road_fills_the_window_at_most_this_many_times_over(int scene, double most)
    {
        var dataDir = Directory.CreateTempSubdirectory("cargo-road-overdraw-").FullName;
        try
        {
            var result = DesktopProgram.Run(
                ["--scene", scene.ToString(CultureInfo.InvariantCulture), "--frames", "30", "--frame-stats", "--mute", "--ads", "off", "--data-dir", dataDir],
                withDisplay: true, new Dictionary<string, string?> { [OverdrawCounter.Variable] = "1" });

            Assert.True(result.ExitCode == 0, result.ToString());
            var found = Overdraw().Match(result.Stdout);
            Assert.True(found.Success, result.ToString());
            var overdraw = double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
            // Something was counted: an empty picture would pass any upper bound.
            Assert.InRange(overdraw, 0.5, most);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [GeneratedRegex(@"world overdraw ([0-9.]+)x the window")]
    private static partial Regex Overdraw();
}
