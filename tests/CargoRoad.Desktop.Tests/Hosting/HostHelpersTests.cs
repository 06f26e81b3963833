/*
 * Covers two small helpers of the host: RaylibScreenshots, which tells raylib's own picture files
 * from others and finds the newest, and CargoStress.RequestedCount, which reads a crate count from
 * an environment variable.
 */
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class HostHelpersTests
{
    /// <summary>
    /// The name must be "screenshot", exactly three digits and ".png", with nothing before or
    /// after.
    /// </summary>
    [Theory]
    [InlineData("screenshot000.png", true)]
    [InlineData("screenshot123.png", true)]
    [InlineData("screenshot-20250101-120000-000.png", false)]
    [InlineData("screenshot0000.png", false)]
    [InlineData("myscreenshot000.png", false)]
    [InlineData("screenshot000.png.part", false)]
    public void Only_the_pictures_raylib_names_itself_are_renamed(string name, bool expected) =>
        Assert.Equal(expected, RaylibScreenshots.IsRaylibName(name));

    [Fact]
    public void The_newest_raylib_picture_is_picked()
    {
        var folder = Directory.CreateTempSubdirectory("shots-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, "screenshot000.png"), [1]);
            // Set back five minutes, so the order does not hang on how finely the file system
            // keeps time.
            File.SetLastWriteTimeUtc(Path.Combine(folder, "screenshot000.png"), DateTime.UtcNow.AddMinutes(-5));
            File.WriteAllBytes(Path.Combine(folder, "screenshot001.png"), [2]);
            // Written last but not named by raylib, so picking the newest file without looking at
            // names would fail.
            File.WriteAllBytes(Path.Combine(folder, "screenshot-dated.png"), [3]);

            Assert.Equal(Path.Combine(folder, "screenshot001.png"), RaylibScreenshots.Newest(folder));
            Assert.Null(RaylibScreenshots.Newest(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Missing, negative or unreadable counts give 0, and large ones are cut to 2000.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("100", 100)]
    [InlineData("-5", 0)]
    [InlineData("lots", 0)]
    [InlineData("999999", 2000)]
    public void Stress_crate_count_comes_from_the_environment_within_bounds(string? value, int expected) =>
        Assert.Equal(expected, CargoStress.RequestedCount(name => name == CargoStress.Variable ? value : null));
}
