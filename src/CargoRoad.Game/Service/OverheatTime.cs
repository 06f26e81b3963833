using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Garage;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Service;

/// <summary>
/// The repair wait of an overheated car, run in the home scene: it counts down on a label, survives scene changes,
/// pauses and restarts through the real-time clock, and ends at once for coins or a watched advertisement.
/// </summary>
public class OverheatTime : Behaviour
{
    /// <summary>Coins that end the wait at once.</summary>
    public const int RepairPrice = 2000;

    /// <summary>The wait ends at the first pass that finds this little or less left.</summary>
    public const float EndsAt = 0.1f;

    /// <summary>
    /// Seconds of counting between two stores of the time left, so a game that ends without a pause (killed, or
    /// its window lost) comes back with about the wait it had; the store writes it within its next second.
    /// </summary>
    public const float StoreEvery = 0.5f;

    /// <summary>Label showing the remaining wait as minutes and seconds.</summary>
    public UiText? textTime;
    /// <summary>The overheat panel, shown while the wait runs.</summary>
    public Entity? Panel;
    /// <summary>The full repair wait: set in minutes by the scene, held in seconds from creation on.</summary>
    public float minuteTime;
    /// <summary>Remaining wait in seconds, saved under "Time Overheat" when interrupted.</summary>
    public float timeRun;
    /// <summary>The wait of this timer's car is running (its "name" + car index flag).</summary>
    public bool time;
    /// <summary>"reset overheat" as read: true means no interrupted wait is waiting to resume.</summary>
    public bool reset;
    /// <summary>Text last read from or written to "reset overheat" ("True" or "False").</summary>
    public string boolReset = "";
    /// <summary>Text last read from or written to the car's running flag, "name" + car index.</summary>
    public string boolTime = "";

    /// <summary>The last timer created; stays set after its scene is gone, so a road can start a wait.</summary>
    public static OverheatTime? instance;

    /// <summary>Saved key of the selected car index, "Select Car".</summary>
    public string SelectCar = SavedKeys.SelectCar;
    /// <summary>The car index this timer serves, read from "Select Car" on the first frame.</summary>
    public int indexCar;
    /// <summary>Value written to the car's overheat mark when the wait ends (0, cooled down).</summary>
    public int overheat;
    /// <summary>Prefix of the car's overheat mark key, "Overheat" + car index.</summary>
    public string overheatkey = SavedKeys.Overheat;

    // Kept so the free repair of a road can still mark the wait after this timer's scene has gone.
    private IPreferenceStore? _prefs;

    protected override void OnCreate()
    {
        instance = this;
        _prefs = Stage.Prefs;
        minuteTime *= 60;
    }

    protected override void OnFirstFrame() => LoadData();

    protected override void OnPauseChange(bool paused)
    {
        if (!time) return;
        Interrupt();
        Stage.Log.Write("Pause overhat");
    }

    protected override void OnDeactivate()
    {
        if (time) Interrupt();
    }

    /// <summary>Writes the car's running flag; works on the last timer even after its scene has gone.</summary>
    public void StartTime(bool value)
    {
        boolTime = StoredBool.Format(value);
        _prefs?.SetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, indexCar), boolTime);
    }

    public void Button_2000()
    {
        if (Score.coin < RepairPrice) return;
        Score.coin -= RepairPrice;
        Score.SaveCoins(Stage);
        EndTime();
        StopTime();
        UnlockGarage();
        WriteOverheatMark();
        Panel?.SetActive(false);
    }

    public void Button_ADS() => OverheatReward.LoadReward();

    /// <summary>A repair advertisement was watched while this timer lives: the wait is over.</summary>
    public void OnReward()
    {
        EndTime();
        StopTime();
    }

    private void LoadData()
    {
        var prefs = Stage.Prefs;
        indexCar = prefs.GetInt(SelectCar, SavedKeys.StartCarIndex);
        timeRun = prefs.GetFloat(SavedKeys.TimeOverheat, minuteTime);
        boolTime = prefs.GetString(SavedKeys.ForCar(SavedKeys.RepairTimerRunning, indexCar), "false");
        boolReset = prefs.GetString(SavedKeys.ResetOverheat, StoredBool.True);
        time = StoredBool.Parse(boolTime);
        // Only a plain "False" means a wait is pending; any other text (an edited store) means none is.
        reset = !boolReset.Trim().Equals(StoredBool.Format(false), StringComparison.OrdinalIgnoreCase);
        Condition();
    }

    private void Condition()
    {
        if (reset)
        {
            if (time) Resume();
            else Panel?.SetActive(false);
            return;
        }
        var away = TimeAway();
        if (timeRun > away)
        {
            timeRun -= away;
            StartTime(true);
            time = true;
            Resume();
        }
        else
        {
            EndTime();
        }
    }

    // Seconds since the interruption's stamp. A clock set back gives a negative figure, which would lengthen the
    // wait: it counts as no time away.
    private float TimeAway()
    {
        var clock = TimeLifeTime.instance;
        if (!clock.IsAlive()) return 0;
        clock.GetTime();
        return Math.Max(0, clock.TimeDifference);
    }

    private void Resume()
    {
        StartRoutine(StartTimeCoroutine(), RoutineNames.RepairWait);
        Panel?.SetActive(true);
    }

    private IEnumerator<Wait> StartTimeCoroutine()
    {
        var sinceStored = 0f;
        while (timeRun > EndsAt)
        {
            timeRun -= Stage.Clock.DeltaTime;
            DisplayTime(timeRun);
            sinceStored += Stage.Clock.DeltaTime;
            if (sinceStored >= StoreEvery && timeRun > EndsAt)
            {
                sinceStored = 0;
                Interrupt();
            }
            yield return Wait.PhysicsStep;
        }
        EndTime();
    }

    // Stores the time left with a stamp of the moment, as a pause does: a restart charges the time away from it.
    private void Interrupt()
    {
        var left = timeRun;
        if (TimeLifeTime.instance.IsAlive())
        {
            TimeLifeTime.instance.SetTime();
            // The stamp keeps whole seconds, so a restart charges the part of this second already gone once more:
            // it is given back here.
            left += (float)(TimeLifeTime.instance.centuryBegin.Ticks % TimeSpan.TicksPerSecond / (double)TimeSpan.TicksPerSecond);
        }
        Stage.Prefs.SetFloat(SavedKeys.TimeOverheat, left);
        ResetValue(false);
    }

    private void EndTime()
    {
        Stage.Log.Write("Waktu Selesai");
        Panel?.SetActive(false);
        ResetTime();
        WriteOverheatMark();
        UnlockGarage();
    }

    private void ResetTime()
    {
        time = false;
        StartTime(false);
        Stage.Prefs.SetFloat(SavedKeys.TimeOverheat, minuteTime);
        ResetValue(true);
    }

    private void ResetValue(bool value)
    {
        boolReset = StoredBool.Format(value);
        Stage.Prefs.SetString(SavedKeys.ResetOverheat, boolReset);
    }

    private void WriteOverheatMark()
    {
        overheat = 0;
        Stage.Prefs.SetInt(SavedKeys.ForCar(overheatkey, indexCar), overheat);
    }

    private void StopTime() => StopRoutine(RoutineNames.RepairWait);

    // The garage's purchase state re-reads the car's flag here and unlocks its buttons.
    private static void UnlockGarage()
    {
        if (BuyCars.instance.IsAlive()) BuyCars.instance!.Overheat();
    }

    private void DisplayTime(float timeToDisplay)
    {
        if (textTime != null) textTime.Text = Clock(timeToDisplay);
    }

    /// <summary>Minutes and seconds, two digits each at least, minutes not wrapped into hours: 3725 s is "62:05".</summary>
    public static string Clock(float seconds)
    {
        var minutes = Math.Floor(seconds / 60);
        var rest = Math.Floor(seconds % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }
}
