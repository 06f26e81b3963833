using CargoRoad.Game.Ads;
using CargoRoad.Game.Service;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Service;

public sealed class OverheatTimeTests
{
    /// <summary>
    /// Seconds in a whole wait, shown as 05:00. The saved remaining time also goes back to this
    /// value when a wait ends, ready for the next one.
    /// </summary>
    private const float FullWait = 300;

    /// <summary>
    /// The frame run here already makes two countdown passes of 0.02 each, so a wait of 120 stands
    /// at about 119.96 when the test gets the rig. The caller must dispose it.
    /// </summary>
    private static GameRig Home(float secondsLeft, float coins = 500)
    {
        var rig = new GameRig(ServiceRig.Waiting(secondsLeft, coins));
        rig.Load(SceneIds.Home);
        rig.Frame();
        return rig;
    }

    /// <summary>
    /// Needs the home scene loaded, because it reads the live timer, and checks car 1's keys only.
    /// The fallbacks passed to the store differ from the expected values ("" against "False", 1
    /// against 0), so a key that was never written fails the check.
    /// </summary>
    private static void AssertEnded(GameRig rig)
    {
        Assert.False(ServiceRig.Timer.time);
        Assert.False(ServiceRig.Timer.Panel!.ActiveSelf);
        Assert.Equal("False", rig.Prefs.GetString(ServiceRig.Car1Waiting, ""));
        Assert.Equal(FullWait, rig.Prefs.GetFloat(SavedKeys.TimeOverheat));
        Assert.Equal("True", rig.Prefs.GetString(SavedKeys.ResetOverheat, ""));
        Assert.Equal(0, rig.Prefs.GetInt("Overheat1", 1));
        Assert.Contains("Waktu Selesai", rig.LogLines);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 59.9 shows 59 seconds. For 3725, 62 whole minutes make
    /// 3720 and leave 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(3725, "62:05")] // minutes are not wrapped into hours
    [InlineData(0.05f, "00:00")]
    public void The_clock_shows_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, OverheatTime.Clock(seconds));

    [Theory]
    [InlineData(null, null)] // a fresh install
    [InlineData("yes", "maybe")] // texts that are no boolean word, from a store edited outside the game
    [InlineData("False", "banana")]
    public void An_idle_garage_hides_the_countdown(string? carFlag, string? resetText)
    {
        // A null argument leaves its key out of the store altogether, which is a different case
        // from an unreadable text.
        using var rig = new GameRig(prefs =>
        {
            if (carFlag != null) prefs.SetString(ServiceRig.Car1Waiting, carFlag);
            if (resetText != null) prefs.SetString(SavedKeys.ResetOverheat, resetText);
        });
        rig.Load(SceneIds.Home);
        rig.Frames(3);
        Assert.False(ServiceRig.Timer.time);
        Assert.False(ServiceRig.Countdown().Panel.ActiveSelf);
        // Any value but "True" will do, since the flag may be absent or still hold the odd text.
        Assert.NotEqual("True", rig.Prefs.GetString(ServiceRig.Car1Waiting, ""));
    }

    [Fact]
    public void A_requested_wait_first_shows_04_59_and_counts_once_per_physics_step()
    {
        // Only the flag is saved, with no remaining time, so the timer has to start from the full
        // wait.
        using var rig = new GameRig(prefs => prefs.SetString(ServiceRig.Car1Waiting, "True"));
        rig.Load(SceneIds.Home);
        rig.Frame();
        var countdown = ServiceRig.Countdown();
        Assert.True(countdown.Panel.ActiveSelf);
        Assert.Equal("04:59", countdown.Time.Text);
        // One pass on the first frame, one after its physics step.
        Assert.Equal(FullWait - 2 * GameRig.Step, ServiceRig.Timer.timeRun, 3);

        rig.Seconds(1);
        // The 2 passes already made plus 50 in one second give 52: 300 - 52 * 0.02 = 298.96.
        Assert.Equal(FullWait - 52 * GameRig.Step, ServiceRig.Timer.timeRun, 2);
    }

    [Fact]
    public void The_wait_ends_at_the_first_pass_with_a_tenth_of_a_second_or_less_left()
    {
        using var rig = Home(secondsLeft: 0.17f);
        Assert.True(ServiceRig.Timer.time); // 0.13 left after the first frame's two passes
        rig.Frame(); // 0.11
        Assert.True(ServiceRig.Timer.time);
        rig.Frame(); // 0.09: it still runs, down to 00:00
        Assert.True(ServiceRig.Timer.time);
        rig.Frame(); // this pass finds 0.09 and ends the wait
        AssertEnded(rig);
        Assert.Equal("00:00", ServiceRig.Countdown().Time.Text);
    }

    [Theory]
    [InlineData(30, true, 90)] // time left: it resumes, charged for the time away
    [InlineData(200, false, 0)] // the wait ran out while away
    [InlineData(-3600, true, 120)] // the device clock was set back: no time is charged, none is added
    public void Leaving_the_garage_and_coming_back_charges_the_time_away(int secondsAway, bool running, float left)
    {
        using var rig = Home(secondsLeft: 120);
        rig.Load(SceneIds.Road1Km);
        Assert.Equal("False", rig.Prefs.GetString(SavedKeys.ResetOverheat, ""));
        rig.Frames(5);

        // Moves the wall clock without running a frame, so the time away can only be charged by
        // comparing clock readings on return.
        rig.WallClock().Advance(TimeSpan.FromSeconds(secondsAway));
        rig.Load(SceneIds.Home);
        rig.Frame();

        if (running)
        {
            Assert.True(ServiceRig.Timer.time);
            // The 0.1 of slack covers the garage passes before leaving and after returning, about
            // 0.04 each: 120 - 0.04 - 30 - 0.04 = 89.92. Five frames counted on the road would
            // take a further 0.1 and break the lower bound.
            Assert.InRange(ServiceRig.Timer.timeRun, left - 0.1f, left);
            Assert.Equal("True", rig.Prefs.GetString(ServiceRig.Car1Waiting, ""));
        }
        else
        {
            AssertEnded(rig);
        }
    }

    [Fact]
    public void A_background_pause_keeps_counting_from_memory_but_a_restart_charges_the_time()
    {
        // Not held in a using, because Restart disposes the old rig after copying its store.
        var rig = Home(secondsLeft: 120);
        rig.Stage.SetPaused(true);
        // Ten minutes is far more than the 120 seconds left, so the wait would be over if resuming
        // charged wall-clock time.
        rig.WallClock().Advance(TimeSpan.FromMinutes(10));
        rig.Stage.SetPaused(false);
        rig.Frame();

        Assert.True(ServiceRig.Timer.time);
        Assert.InRange(ServiceRig.Timer.timeRun, 119, 120);
        Assert.Equal(2, rig.LogLines.Count(l => l == "Pause overhat"));
        Assert.Equal("False", rig.Prefs.GetString(SavedKeys.ResetOverheat, ""));

        // Sent to the background again and closed there; ten minutes later the game starts afresh.
        rig.Stage.SetPaused(true);
        using var restarted = ServiceRig.Restart(rig, TimeSpan.FromMinutes(10));
        restarted.Load(SceneIds.Home);
        restarted.Frame();
        AssertEnded(restarted);
    }

    [Theory]
    [InlineData(30, 0, 90)] // killed mid-wait: it comes back with the wait it had
    [InlineData(30, 10, 80)] // the time the game was closed counts as waited
    [InlineData(0.4f, 0, 120)] // killed before the first store: the wait it was given
    [InlineData(100, 30, 0)] // it ran out while the game was closed
    public void A_game_ended_without_a_pause_comes_back_with_the_wait_it_had(float secondsRun, int secondsClosed, float left)
    {
        var rig = Home(secondsLeft: 120);
        rig.Seconds(secondsRun);
        // No pause and no scene change: only what was stored while counting survives.
        using var restarted = ServiceRig.Restart(rig, TimeSpan.FromSeconds(secondsClosed));
        restarted.Load(SceneIds.Home);
        restarted.Frame();

        if (left == 0)
        {
            AssertEnded(restarted);
            return;
        }
        Assert.True(ServiceRig.Timer.time);
        Assert.InRange(ServiceRig.Timer.timeRun, left - 1, left);
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.9, 0.3)] // the stamp keeps whole seconds: the part of the second already gone is not charged twice
    [InlineData(0.5, 0.7)]
    [InlineData(0.2, 1.4)]
    public void A_restart_charges_the_time_away_to_within_half_a_second(double stampFraction, double secondsAway)
    {
        var rig = Home(secondsLeft: 120);
        rig.Seconds(10);
        rig.WallClock().Advance(TimeSpan.FromSeconds(stampFraction));
        rig.Stage.SetPaused(true);
        var atQuit = ServiceRig.Timer.timeRun;
        using var restarted = ServiceRig.Restart(rig, TimeSpan.FromSeconds(secondsAway));
        restarted.Load(SceneIds.Home);
        restarted.Frame();

        // The restart's first frame counts two passes of its own.
        var resumedAt = ServiceRig.Timer.timeRun + 2 * GameRig.Step;
        Assert.InRange(resumedAt, atQuit - secondsAway - 0.5, atQuit - secondsAway + 0.5);
    }

    [Theory]
    [InlineData(2000, true)]
    [InlineData(1999, false)]
    public void Paying_2000_coins_ends_the_wait_at_once(float coins, bool repaired)
    {
        using var rig = Home(secondsLeft: 120, coins);
        var countdown = ServiceRig.Countdown();
        rig.Click(countdown.Pay);
        rig.Frame();

        if (repaired)
        {
            AssertEnded(rig);
            Assert.Equal(0f, Score.coin);
            // The fallback of -1 tells a saved balance of zero from a missing key.
            Assert.Equal(0f, rig.Prefs.GetFloat(SavedKeys.Coins, -1));
            Assert.Equal("$0", rig.Parts<Scenes.HomeSceneParts>().WalletBar.Coins.Text);
        }
        else
        {
            Assert.True(ServiceRig.Timer.time);
            Assert.True(countdown.Panel.ActiveSelf);
            Assert.Equal(1999f, Score.coin);
        }
    }

    [Fact]
    public void A_wait_resumed_under_another_car_carries_on_under_that_cars_flag()
    {
        var rig = Home(secondsLeft: 120);
        rig.Load(SceneIds.Road1Km); // interrupted: the remaining time and the stamp are saved
        // Changes the chosen car while the wait is interrupted, so the saved time belongs to a
        // wait begun under car 1 but resumed under car 2.
        rig.Prefs.SetInt(SavedKeys.SelectCar, 2);
        rig.WallClock().Advance(TimeSpan.FromSeconds(20));
        rig.Load(SceneIds.Home);
        rig.Frame();

        Assert.Equal(2, ServiceRig.Timer.indexCar);
        Assert.True(ServiceRig.Timer.time);
        Assert.InRange(ServiceRig.Timer.timeRun, 99, 100);
        // The flag's key is "name" followed by the car number.
        Assert.Equal("True", rig.Prefs.GetString("name2", ""));
        rig.Dispose();
    }

    [Fact]
    public void The_advertisement_button_waits_then_says_no_ad_and_a_later_reward_ends_the_wait()
    {
        using var rig = Home(secondsLeft: 120);
        var countdown = ServiceRig.Countdown();
        rig.Click(countdown.Ads);
        Assert.True(countdown.Message.Root.ActiveSelf);
        Assert.Equal("Loading...", countdown.Message.Text.Text);
        // The message cannot be closed while the request is still out; it unlocks once the last
        // network has answered.
        Assert.False(countdown.Message.Close.Interactable);

        // Each network's "no fill" reaches the main loop on a frame of its own before the next is asked.
        rig.Frames(AdChain.Frames);
        Assert.Equal("Internet Not Connected", countdown.Message.Text.Text);
        Assert.True(countdown.Message.Close.Interactable);
        Assert.True(ServiceRig.Timer.time);

        // The request is still owed its reward: a network reporting it earned ends the wait.
        AdsManager.instance!.EarnedReward();
        // No frame runs in between, so the reward must end the wait within the EarnedReward call
        // itself.
        AssertEnded(rig);
        Assert.False(OverheatReward.earned);

        rig.Click(countdown.Message.Close);
        Assert.False(countdown.Message.Root.ActiveSelf);
    }
}
