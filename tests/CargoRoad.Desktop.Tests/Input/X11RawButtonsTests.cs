/*
 * Checks both outcomes of X11RawButtons.TryOpen: null when no display can be used, or a connection
 * whose Drain hands over raw button events. Either way exactly one log line says what happened.
 * The second test needs Xvfb and clicks through FakeMouse.
 */
using CargoRoad.Desktop.Input;
using CargoRoad.Desktop.Tests.Smoke;
using CargoRoad.Engine.Logging;

namespace CargoRoad.Desktop.Tests.Input;

public class X11RawButtonsTests
{
    [Theory]
    [InlineData(null, "no X display")]
    [InlineData(":4093", "could not be opened")]
    public void Without_a_usable_display_there_is_one_log_line_and_no_connection(string? display, string reason)
    {
        var log = new MemoryLog();

        using var buttons = X11RawButtons.TryOpen(display, log);

        Assert.Null(buttons);
        var line = Assert.Single(log.Lines);
        Assert.Contains("quick mouse taps may be missed", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [XvfbTheory]
    [InlineData(3)]
    public void On_a_display_with_XInput2_the_buttons_come_in_order_as_raw_events(int taps)
    {
        using var mouse = FakeMouse.Start();
        var log = new MemoryLog();
        using var buttons = X11RawButtons.TryOpen(mouse.Display, log);
        Assert.NotNull(buttons);

        for (var i = 0; i < taps; i++) mouse.Tap();
        var seen = new List<RawButtonEvent>();
        // Events arrive through the X server, so this collects them over up to 50 × 20 ms, about
        // one second.
        for (var tries = 0; tries < 50 && seen.Count < 2 * taps; tries++)
        {
            Thread.Sleep(20);
            seen.AddRange(buttons.Drain());
        }

        // Three taps make six events of button 1, with presses at even positions and releases at
        // odd ones.
        Assert.Equal(Enumerable.Range(0, 2 * taps).Select(i => new RawButtonEvent(1, i % 2 == 0)), seen);
        Assert.Contains("read from XInput2 raw events", Assert.Single(log.Lines), StringComparison.Ordinal);
    }
}
