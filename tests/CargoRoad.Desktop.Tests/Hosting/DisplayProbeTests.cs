/*
 * Checks that DisplayProbe.Refusal explains why no window can be opened, with the environment
 * passed in as a function.
 */
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class DisplayProbeTests
{
    /// <summary>
    /// A Wayland display alone is not enough, but it earns a different message from having no
    /// display at all.
    /// </summary>
    [Theory]
    [InlineData(null, null, "no display to open a window on")]
    [InlineData("", "", "no display to open a window on")]
    [InlineData(null, "wayland-0", "DISPLAY is not set")]
    public void Without_an_X_display_the_window_is_not_tried(string? display, string? wayland, string expected)
    {
        var refusal = DisplayProbe.Refusal(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null });

        Assert.Contains(expected, refusal);
    }

    [Fact]
    public void A_display_nobody_answers_on_is_refused_without_crashing()
    {
        var refusal = DisplayProbe.Refusal(name => name == "DISPLAY" ? ":999" : null);

        Assert.Contains("cannot open the display ':999'", refusal);
    }
}
