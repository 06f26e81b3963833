/*
 * Pins the exact wording of run times as the player reads them: the clock itself, the arrival line
 * built from a BestOutcome, and the best on the Go panel.
 */
using CargoRoad.Game.Bests;

namespace CargoRoad.Game.Tests.Bests;

public class RunTimeTextTests
{
    /// <summary>
    /// Minutes are not padded but seconds are: 600.04 rounds to 600.0, which is ten minutes and
    /// "00.0".
    /// </summary>
    [Theory]
    [InlineData(72.4f, "1:12.4")]
    [InlineData(58f, "0:58.0")]
    [InlineData(59.96f, "1:00.0")] // rounded once, never "0:60.0"
    [InlineData(600.04f, "10:00.0")]
    [InlineData(0.02f, "0:00.0")]
    public void Times_read_in_minutes_and_tenths(float seconds, string expected) =>
        Assert.Equal(expected, RunTimeText.Clock(seconds));

    /// <summary>
    /// The difference is the run minus the previous best: 72.4 - 75.5 gives −3.1, written with a
    /// true minus sign and not a hyphen. Without a previous best it is left out, and a tie reads
    /// +0.0.
    /// </summary>
    [Theory]
    [InlineData(72.4f, 75.5f, true, "1:12.4 — new best, −3.1 s")]
    [InlineData(72.4f, null, true, "1:12.4 — new best")]
    [InlineData(75.5f, 72.4f, false, "1:15.5 — best 1:12.4, +3.1 s")]
    [InlineData(72.4f, 72.4f, false, "1:12.4 — best 1:12.4, +0.0 s")]
    public void The_arrival_gives_the_time_the_best_and_the_difference(float seconds, float? previous, bool isNew, string expected) =>
        Assert.Equal(expected, RunTimeText.Arrival(new BestOutcome(seconds, previous, isNew)));

    [Fact]
    public void The_go_panel_names_the_cargo_class_only_for_a_loaded_best()
    {
        Assert.Equal("BEST 1:12.4", RunTimeText.GoPanel((72.4f, false)));
        Assert.Equal("BEST 1:12.4 with cargo", RunTimeText.GoPanel((72.4f, true)));
        Assert.Equal("No best yet", RunTimeText.GoPanel(null));
    }
}
