/*
 * Tests opening web addresses through an external program, using a small shell script in place of
 * the real opener. The script records what it was given in a file named got inside a temporary
 * folder. Tests then read that file, or check that it is absent, to learn whether the opener ran.
 */
using CargoRoad.Desktop.Hosting;
using CargoRoad.Engine.Logging;

namespace CargoRoad.Desktop.Tests.Hosting;

public sealed class SystemUrlOpenerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("opener-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A stand-in opener that writes how many arguments it got and the first one.</summary>
    private string RecordingOpener()
    {
        var script = Path.Combine(_folder, "open.sh");
        // Line one of got is the argument count and line two the first argument, so a split
        // address would show as a count above 1.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{_folder}/got'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    /// <summary>
    /// The script runs as its own process, so this polls for up to 5 seconds (250 waits of 20 ms).
    /// The shell creates the file before printf fills it, hence the extra 50 ms. A timeout gives an
    /// empty array, which fails the caller's comparison.
    /// </summary>
    private string[] WaitForRecord()
    {
        var path = Path.Combine(_folder, "got");
        for (var i = 0; i < 250 && !File.Exists(path); i++) Thread.Sleep(20);
        Thread.Sleep(50);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.com/a b")]
    [InlineData("; rm -rf ~")]
    [InlineData("")]
    public void Addresses_that_are_not_web_pages_are_not_opened(string url)
    {
        var log = new MemoryLog();
        var opener = new SystemUrlOpener(log, RecordingOpener());

        Assert.False(opener.Open(url));
        Assert.Contains(log.Lines, l => l.Contains("not a web address", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(_folder, "got")));
    }

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_untouched()
    {
        // The & and $(whoami) would be changed by a shell, so getting them back unaltered shows
        // that none interpreted the address.
        var url = "https://example.com/store?id=com.cargoroad.game&x=$(whoami)";
        var opener = new SystemUrlOpener(new MemoryLog(), RecordingOpener());

        Assert.True(opener.Open(url));
        Assert.Equal(["1", url], WaitForRecord());
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown_and_reported_as_not_opened()
    {
        var log = new MemoryLog();
        var opener = new SystemUrlOpener(log, "/nonexistent/opener");

        Assert.False(opener.Open("https://example.com/"));

        Assert.Contains(log.Lines, l => l.StartsWith("Could not open 'https://example.com/'", StringComparison.Ordinal));
    }
}
