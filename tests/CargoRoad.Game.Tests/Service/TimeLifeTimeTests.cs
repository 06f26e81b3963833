/*
 * Checks how a saved wall-clock stamp turns into a number of elapsed seconds. SetTime writes the
 * rig's current time to the preferences as six integers; GetTime reads them back and leaves the
 * distance to now in TimeDifference. The clock under test is a static instance that a scene brings
 * with it, so a scene has to be loaded before Clock is used. The tests then move the rig's wall
 * clock, or overwrite the six integers by hand.
 */
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Service;

public sealed class TimeLifeTimeTests : IDisposable
{
    private static readonly DateTime Ten = new(2025, 3, 14, 10, 0, 0, DateTimeKind.Local);

    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reads the static field anew at each use. The ! only quiets the compiler: with no clock
    /// loaded, the member call after it throws.
    /// </summary>
    private static TimeLifeTime Clock => TimeLifeTime.instance!;

    /// <summary>
    /// Writes the parts unchecked, so a test can save combinations that no DateTime can hold, such
    /// as day 30 of month 2.
    /// </summary>
    private void Stamp(int second, int minute, int hour, int day, int month, int year)
    {
        _rig.Prefs.SetInt(SavedKeys.Second, second);
        _rig.Prefs.SetInt(SavedKeys.Minute, minute);
        _rig.Prefs.SetInt(SavedKeys.Hour, hour);
        _rig.Prefs.SetInt(SavedKeys.Day, day);
        _rig.Prefs.SetInt(SavedKeys.Month, month);
        _rig.Prefs.SetInt(SavedKeys.Year, year);
    }

    [Fact]
    public void A_fresh_install_has_no_stamp_and_leaves_the_difference_at_zero()
    {
        _rig.Load(SceneIds.Home);
        _rig.WallClock().Advance(TimeSpan.FromHours(5));
        Clock.GetTime();
        Assert.Equal(0f, Clock.TimeDifference);
    }

    [Theory]
    [InlineData(0.49, 0)] // under half a second rounds down
    [InlineData(2.5, 2)] // an exact half goes to the even neighbour
    [InlineData(3.5, 4)]
    [InlineData(-3600, -3600)] // the device clock set back an hour: the figure is negative
    public void Elapsed_seconds_round_to_the_nearest_whole_second(double secondsLater, float expected)
    {
        _rig.WallClock().Now = Ten;
        _rig.Load(SceneIds.Home);
        Clock.SetTime();
        // Whole ticks of 100 ns carry the fraction: 2.5 s is 25,000,000 ticks and must read as 2,
        // 3.5 s is 35,000,000 and must read as 4.
        _rig.WallClock().Now = Ten.AddTicks((long)(secondsLater * TimeSpan.TicksPerSecond));
        Clock.GetTime();
        Assert.Equal(expected, Clock.TimeDifference);
    }

    [Theory]
    [InlineData(0, 0, 10, 30, 2, 2025)] // the 30th of February
    [InlineData(0, 0, 24, 14, 3, 2025)] // hour 24
    [InlineData(0, 61, 10, 14, 3, 2025)] // minute 61
    [InlineData(0, 0, 10, 14, 13, 2025)] // month 13
    [InlineData(5, 0, 0, 0, 0, 0)] // seconds alone, no date
    [InlineData(0, 0, 0, 1, 1, -2000)] // a year before the calendar starts
    public void Saved_parts_that_form_no_date_read_as_no_stamp(int second, int minute, int hour, int day, int month, int year)
    {
        _rig.Load(SceneIds.Home);
        Stamp(second, minute, hour, day, month, year);
        Clock.GetTime();
        Assert.Equal(0f, Clock.TimeDifference);
    }

    [Theory]
    [InlineData(1900, int.MaxValue)] // 125 years on: past the 32-bit range of seconds
    [InlineData(2150, int.MinValue)] // 125 years back
    public void A_difference_past_the_32_bit_range_ends_at_the_range(int stampYear, int expected)
    {
        _rig.Load(SceneIds.Home);
        Stamp(0, 0, 12, 1, 1, stampYear);
        Clock.GetTime();
        // 125 years are about 3.9 billion seconds, while an int ends near 2.1 billion. The cast
        // rounds int.MaxValue to 2147483648, the nearest float.
        Assert.Equal((float)expected, Clock.TimeDifference);
    }

    [Fact]
    public void Pausing_and_resuming_stamp_twice_and_the_second_stamp_stays()
    {
        _rig.WallClock().Now = Ten;
        _rig.Load(SceneIds.Home);
        _rig.Frame(); // the wallet loads

        _rig.Stage.SetPaused(true);
        Assert.Equal(10, _rig.Prefs.GetInt(SavedKeys.Hour));
        Assert.Equal(0, _rig.Prefs.GetInt(SavedKeys.Minute));

        // Each of the six parts differs from the pause stamp, so a part left over from the first
        // write would show.
        _rig.WallClock().Now = new DateTime(2026, 7, 4, 18, 45, 30, DateTimeKind.Local);
        _rig.Stage.SetPaused(false);
        Assert.Equal([30, 45, 18, 4, 7, 2026], SavedParts());
    }

    [Fact]
    public void No_stamp_is_written_before_a_wallet_has_loaded()
    {
        // No frame is run after the load, unlike in the test above, so the pause comes before the
        // wallet has loaded.
        _rig.Load(SceneIds.Home);
        _rig.Stage.SetPaused(true);
        Assert.Equal([0, 0, 0, 0, 0, 0], SavedParts());
    }

    [Fact]
    public void The_clock_a_later_scene_brings_removes_itself_and_the_first_keeps_its_figure()
    {
        _rig.WallClock().Now = Ten;
        _rig.Load(SceneIds.Home);
        var first = Clock;
        first.SetTime();
        _rig.WallClock().Advance(TimeSpan.FromSeconds(42));
        first.GetTime();

        _rig.Load(SceneIds.Road1Km);
        _rig.Frame();

        Assert.Same(first, TimeLifeTime.instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(42f, first.TimeDifference);
        Assert.Single(_rig.Stage.Roots, r => r.Get<TimeLifeTime>() != null);
    }

    /// <summary>
    /// A part that was never saved reads as 0 here, so six zeros mean that no stamp was written.
    /// </summary>
    private int[] SavedParts() =>
    [
        _rig.Prefs.GetInt(SavedKeys.Second), _rig.Prefs.GetInt(SavedKeys.Minute), _rig.Prefs.GetInt(SavedKeys.Hour),
        _rig.Prefs.GetInt(SavedKeys.Day), _rig.Prefs.GetInt(SavedKeys.Month), _rig.Prefs.GetInt(SavedKeys.Year),
    ];
}
