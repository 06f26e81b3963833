using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Service;

/// <summary>
/// The real-time clock: one stamp of the device's local date and time in the store, and the whole seconds since
/// it. The repair timer stamps when its wait is interrupted and charges the time away when it comes back.
/// </summary>
public class TimeLifeTime : Behaviour
{
    /// <summary>Seconds part of the saved stamp, 0 to 59.</summary>
    public int second;
    /// <summary>Minutes part of the saved stamp, 0 to 59.</summary>
    public int minute;
    /// <summary>Hours part of the saved stamp, 0 to 23.</summary>
    public int hour;
    /// <summary>Day of the month of the saved stamp, 1 to 31.</summary>
    public int day;
    /// <summary>Month of the saved stamp, 1 to 12.</summary>
    public int month;
    /// <summary>Year of the saved stamp, four digits.</summary>
    public int year;
    /// <summary>Saved key of <see cref="second"/>, "Second".</summary>
    public string secondKey = SavedKeys.Second;
    /// <summary>Saved key of <see cref="minute"/>, "Minute".</summary>
    public string minuteKey = SavedKeys.Minute;
    /// <summary>Saved key of <see cref="hour"/>, "Hour".</summary>
    public string hourKey = SavedKeys.Hour;
    /// <summary>Saved key of <see cref="day"/>, "Day".</summary>
    public string dayKey = SavedKeys.Day;
    /// <summary>Saved key of <see cref="month"/>, "Month".</summary>
    public string monthKey = SavedKeys.Month;
    /// <summary>Saved key of <see cref="year"/>, "Yaer" as the store has always spelt it.</summary>
    public string yearKey = SavedKeys.Year;

    /// <summary>Whole seconds from the saved stamp to the last <see cref="GetTime"/>; 0 until first worked out.</summary>
    public float TimeDifference;
    /// <summary>The saved stamp as a local date and time.</summary>
    public DateTime centuryBegin;

    /// <summary>The one clock of the run; a copy that comes with a later scene removes itself.</summary>
    public static TimeLifeTime? instance;

    private const double TicksPerSecond = TimeSpan.TicksPerSecond;

    private IWallClock Clock => Stage.Services.WallClock;

    protected override void OnCreate() => LastingObject.Keep(ref instance, this);

    protected override void OnActivate() => GetTime();

    protected override void OnPauseChange(bool paused)
    {
        if (Score.timelife) SetTime();
    }

    /// <summary>Recomputes <see cref="TimeDifference"/> from the saved stamp; without a stamp it keeps its value.</summary>
    public void GetTime()
    {
        LoadTime();
        if (second + minute + hour + month + year + day == 0) return;
        // Six parts that make no date can only come from a store edited outside the game: read as no stamp.
        if (!TryDate(out var stamp)) return;
        centuryBegin = stamp;
        var seconds = (Clock.Now.Ticks - centuryBegin.Ticks) / TicksPerSecond;
        TimeDifference = WholeSeconds(seconds);
    }

    /// <summary>Stamps the present moment and writes its six parts.</summary>
    public void SetTime()
    {
        centuryBegin = Clock.Now;
        second = centuryBegin.Second;
        minute = centuryBegin.Minute;
        hour = centuryBegin.Hour;
        day = centuryBegin.Day;
        month = centuryBegin.Month;
        year = centuryBegin.Year;
        var prefs = Stage.Prefs;
        prefs.SetInt(secondKey, second);
        prefs.SetInt(minuteKey, minute);
        prefs.SetInt(hourKey, hour);
        prefs.SetInt(dayKey, day);
        prefs.SetInt(monthKey, month);
        prefs.SetInt(yearKey, year);
    }

    /// <summary>Nearest whole second, a half going to the even one; past the 32-bit range, the range's end.</summary>
    public static int WholeSeconds(double seconds)
    {
        var whole = Math.Round(seconds, MidpointRounding.ToEven);
        if (whole >= int.MaxValue) return int.MaxValue;
        if (whole <= int.MinValue) return int.MinValue;
        return (int)whole;
    }

    private void LoadTime()
    {
        var prefs = Stage.Prefs;
        second = prefs.GetInt(secondKey, 0);
        minute = prefs.GetInt(minuteKey, 0);
        hour = prefs.GetInt(hourKey, 0);
        day = prefs.GetInt(dayKey, 0);
        month = prefs.GetInt(monthKey, 0);
        year = prefs.GetInt(yearKey, 0);
    }

    private bool TryDate(out DateTime stamp)
    {
        stamp = default;
        if (year is < 1 or > 9999 || month is < 1 or > 12) return false;
        if (day < 1 || day > DateTime.DaysInMonth(year, month)) return false;
        if (hour is < 0 or > 23 || minute is < 0 or > 59 || second is < 0 or > 59) return false;
        stamp = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
        return true;
    }
}
