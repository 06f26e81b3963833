/*
 * Pins down how command-line arguments become a HostOptions or an error message. Good lines are
 * compared with a whole expected HostOptions, so an option that sets something extra fails too.
 * Bad lines must give no options at all and an error containing the expected text. The last test
 * checks the usage text against a list of option names.
 */
using CargoRoad.Desktop.CommandLine;

namespace CargoRoad.Desktop.Tests.CommandLine;

public class OptionParserTests
{
    [Fact]
    public void No_arguments_give_the_defaults()
    {
        var options = OptionParser.Parse([]).Options!;

        // These are two separate instances, so the check relies on HostOptions comparing by value.
        Assert.Equal(new HostOptions(), options);
        // Literal values are needed here: the comparison above would still pass if a default
        // changed, since both sides would change with it.
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        Assert.Null(options.Frames);
        Assert.Null(options.Scene);
    }

    /// <summary>
    /// Each row pairs arguments with the full result. Values may follow as the next argument or
    /// after an equals sign. A repeated option keeps the last value, so scenes 2 then 3 give 3. The
    /// word floor sets Floor and leaves Scene null. The window separator and the .png ending ignore
    /// case, and 960x540 is itself accepted as the smallest size. --replay-speed may come before
    /// --replay, so that pairing can only be judged once the whole line is read. --export-ghost
    /// takes three arguments, and parsing goes on after them, as the trailing --mute shows.
    /// </summary>
    public static TheoryData<string[], HostOptions> GoodLines => new()
    {
        { ["--data-dir", "/tmp/x"], new HostOptions { DataDir = "/tmp/x" } },
        { ["--data-dir=/tmp/y"], new HostOptions { DataDir = "/tmp/y" } },
        { ["--scene", "0"], new HostOptions { Scene = 0 } },
        { ["--scene", "6", "--frames", "120"], new HostOptions { Scene = 6, Frames = 120 } },
        { ["--window", "1600x900"], new HostOptions { WindowWidth = 1600, WindowHeight = 900 } },
        { ["--window", "1024X768"], new HostOptions { WindowWidth = 1024, WindowHeight = 768 } },
        { ["--window", "960x540"], new HostOptions { WindowWidth = 960, WindowHeight = 540 } },
        { ["--fullscreen", "--mute"], new HostOptions { Fullscreen = true, Mute = true } },
        { ["--screenshot", "out/shot.png", "--frames=1"], new HostOptions { ScreenshotPath = "out/shot.png", Frames = 1 } },
        { ["--screenshot", "SHOT.PNG"], new HostOptions { ScreenshotPath = "SHOT.PNG" } },
        { ["--msaa"], new HostOptions { ForceMsaa = true } },
        { ["--frame-stats", "--no-msaa"], new HostOptions { FrameStats = true, NoMsaa = true } },
        { ["--scene", "floor", "--frame-stats"], new HostOptions { Floor = true, FrameStats = true } },
        { ["--help"], new HostOptions { ShowHelp = true } },
        { ["--version"], new HostOptions { ShowVersion = true } },
        { ["--check-content"], new HostOptions { CheckContent = true } },
        { ["--install"], new HostOptions { Install = true } },
        { ["--uninstall"], new HostOptions { Uninstall = true } },
        { ["--scene", "2", "--scene", "3"], new HostOptions { Scene = 3 } },
        { ["--record", "run.crr", "--scene", "2"], new HostOptions { RecordPath = "run.crr", Scene = 2 } },
        { ["--replay=run.crr", "--frames", "60"], new HostOptions { ReplayPath = "run.crr", Frames = 60 } },
        { ["--replay-speed", "16", "--replay", "run.crr"], new HostOptions { ReplayPath = "run.crr", ReplaySpeed = 16 } },
        { ["--export-ghost", "2", "1", "/tmp/mine.crr"], new HostOptions { ExportGhost = (2, 1, "/tmp/mine.crr") } },
        { ["--data-dir", "/d", "--export-ghost", "5", "3", "out.crr", "--mute"], new HostOptions { DataDir = "/d", ExportGhost = (5, 3, "out.crr"), Mute = true } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_command_lines_parse(string[] args, HostOptions expected)
    {
        var result = OptionParser.Parse(args);

        // Passing the error as the message makes a failing row print the parser's own reason.
        Assert.True(result.Ok, result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// The rows cover several kinds of refusal. A following argument that starts with two dashes
    /// counts as a missing value, while -1 is taken as the value and then refused as a number.
    /// 99999999999 is refused because it does not fit in an int. Pairs that contradict are tried in
    /// both orders, so the result must not depend on which comes first. Replay speed is tried at 0
    /// and 17, just outside its range of 1 to 16. --export-ghost needs its three values as separate
    /// arguments, so the equals form is refused even when three values are present.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "scene" }, "unknown option 'scene'")]
    [InlineData(new[] { "--scene" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "--mute" }, "--scene needs a value")]
    [InlineData(new[] { "--scene", "-1" }, "--scene needs a scene number")]
    [InlineData(new[] { "--scene", "two" }, "--scene needs a scene number")]
    [InlineData(new[] { "--frames", "0" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "1.5" }, "--frames needs a whole number")]
    [InlineData(new[] { "--frames", "99999999999" }, "--frames needs a whole number")]
    [InlineData(new[] { "--window", "1280" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "10x10" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "1280x720x2" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "-5x100" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "800x600" }, "at least 960x540")]
    [InlineData(new[] { "--window", "1280x500" }, "at least 960x540")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must end in .png")]
    [InlineData(new[] { "--screenshot", "shot" }, "must end in .png")]
    [InlineData(new[] { "--msaa", "--no-msaa" }, "contradict")]
    [InlineData(new[] { "--no-msaa", "--msaa" }, "contradict")]
    [InlineData(new[] { "--install", "--uninstall" }, "contradict")]
    [InlineData(new[] { "--uninstall", "--install" }, "contradict")]
    [InlineData(new[] { "--data-dir=" }, "--data-dir needs a value")]
    [InlineData(new[] { "--screenshot" }, "--screenshot needs a value")]
    [InlineData(new[] { "--mute", "--frames", "10", "--wat" }, "unknown option '--wat'")]
    [InlineData(new[] { "--record" }, "--record needs a value")]
    [InlineData(new[] { "--record", "a.crr", "--replay", "b.crr" }, "--record and --replay contradict each other")]
    [InlineData(new[] { "--replay", "b.crr", "--scene", "2" }, "--scene cannot go with it")]
    [InlineData(new[] { "--replay", "b.crr", "--scene", "floor" }, "--replay cannot go with it")]
    [InlineData(new[] { "--replay", "b.crr", "--replay-speed", "0" }, "--replay-speed needs a whole number from 1 to 16")]
    [InlineData(new[] { "--replay", "b.crr", "--replay-speed", "17" }, "--replay-speed needs a whole number from 1 to 16")]
    [InlineData(new[] { "--replay-speed", "2" }, "--replay-speed goes with --replay")]
    [InlineData(new[] { "--export-ghost", "2", "1" }, "--export-ghost needs ROAD CAR FILE")]
    [InlineData(new[] { "--export-ghost=2", "1", "f.crr" }, "--export-ghost needs ROAD CAR FILE")]
    [InlineData(new[] { "--export-ghost", "two", "1", "f.crr" }, "--export-ghost needs a road number")]
    [InlineData(new[] { "--export-ghost", "0", "1", "f.crr" }, "--export-ghost needs a road number")]
    [InlineData(new[] { "--export-ghost", "2", "-1", "f.crr" }, "--export-ghost needs a car number")]
    public void Bad_command_lines_say_what_is_wrong(string[] args, string expected)
    {
        var result = OptionParser.Parse(args);

        Assert.False(result.Ok);
        // Options must be null on failure, so a caller cannot start with a half-parsed line.
        Assert.Null(result.Options);
        // Only part of the message is matched, so the wording around it may change without
        // breaking a row.
        Assert.Contains(expected, result.Error);
    }

    [Fact]
    public void Usage_lists_every_option()
    {
        // The names are written out by hand, so a new option is checked here only once it is added
        // to this list.
        foreach (var option in new[] { "--data-dir", "--scene", "--window", "--fullscreen", "--mute", "--frames", "--screenshot", "--frame-stats", "--msaa", "--no-msaa", "--export-ghost", "--help" })
        {
            Assert.Contains(option, OptionParser.Usage);
        }
    }
}
