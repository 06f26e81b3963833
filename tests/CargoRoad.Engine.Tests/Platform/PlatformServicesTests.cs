using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;

namespace CargoRoad.Engine.Tests.Platform;

public sealed class PlatformServicesTests
{
    [Fact]
    public void AStageStartsWithQuietTestFriendlyServices()
    {
        var services = new StageServices();

        Assert.IsType<NullAudioBackend>(services.Audio);
        Assert.IsType<ManualWallClock>(services.WallClock);
        Assert.IsType<RecordingUrlOpener>(services.UrlOpener);
        Assert.Equal("com.cargoroad.game", services.App.PackageId);
    }

    [Fact]
    public void TheManualClockMovesOnlyWhenTold()
    {
        var clock = new ManualWallClock(new DateTime(2024, 2, 28, 23, 30, 0));
        var stage = new Stage(new StageServices { WallClock = clock });

        // These frames pass 2 seconds of stage time, which must not leak into the wall clock.
        stage.RunFrames(100, 0.02f);
        Assert.Equal(new DateTime(2024, 2, 28, 23, 30, 0), stage.Services.WallClock.Now);

        // One hour from 23:30 crosses midnight into 29 February, as 2024 is a leap year.
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2024, 2, 29, 0, 30, 0), stage.Services.WallClock.Now);
    }

    [Fact]
    public void TheRecordingOpenerKeepsAddressesInOrder()
    {
        var opener = new RecordingUrlOpener();

        opener.Open("https://example.org/a");
        opener.Open("https://example.org/b");

        Assert.Equal(["https://example.org/a", "https://example.org/b"], opener.Opened);
    }

    /// <summary>
    /// Only http and https pass; other schemes, a missing scheme, and a space or line break inside
    /// the address are refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store/apps/details?id=com.cargoroad.game", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a b", false)]
    [InlineData("https://example.org/\n--flag", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyPlainWebAddressesAreOpenable(string? url, bool expected)
    {
        Assert.Equal(expected, WebAddress.IsOpenable(url));
    }
}
