using CargoRoad.Game.Ads;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Service;

/// <summary>
/// An overheat as a player meets it: from the garage onto a road, nitro held until the engine gives out, then one
/// of the remedies; and a free repair waited out across a restart of the game.
/// </summary>
public sealed class OverheatJourneyTests
{
    private static GameRig OverheatedOnRoad(float coins)
    {
        var rig = new GameRig(prefs => prefs.SetFloat(SavedKeys.Coins, coins));
        rig.Load(SceneIds.Home);
        rig.Frame();
        Loading.StartLoading(SceneIds.Road1Km, 1);
        rig.Seconds(2.2);
        Assert.Equal(SceneIds.Road1Km, rig.Stage.ActiveSceneIndex);
        rig.Frame();

        rig.Hold(rig.Road.Hud.Nitro, 12);
        Assert.True(rig.Road.Hud.OverheatPanel.ActiveSelf, "twelve seconds of nitro overheat the engine");
        Assert.Equal(1, rig.Prefs.GetInt("Overheat1"));
        rig.Frame();
        return rig;
    }

    [Theory]
    [InlineData("pay")]
    [InlineData("ad")]
    public void A_repair_on_the_spot_lets_the_drive_go_on(string remedy)
    {
        using var rig = OverheatedOnRoad(coins: 2500);
        var offers = rig.Road.Hud.Offers;
        if (remedy == "pay")
        {
            rig.Click(offers.Overheat.Offers[0]);
            Assert.Equal(500f, Score.coin);
        }
        else
        {
            rig.Click(offers.Overheat.Offers[2]);
            rig.Frames(AdChain.Frames); // no network has an ad: the message says so
            Assert.Equal("Internet Not Connected", offers.RepairMessage.Text.Text);
            rig.Click(offers.RepairMessage.Close);
            AdsManager.instance!.EarnedReward(); // a network that did fill it reports the reward
            Assert.Equal(2500f, Score.coin);
        }

        Assert.False(offers.Overheat.Root.ActiveSelf);
        Assert.Equal(0, rig.Prefs.GetInt("Overheat1", 1));
        var x = rig.Car.Position.X;
        rig.Hold(rig.Road.Hud.Gas, 3);
        Assert.True(rig.Car.Position.X > x + 2, "the car drives on");
        Assert.Equal(SceneIds.Road1Km, rig.Stage.ActiveSceneIndex);
    }

    [Fact]
    public void A_free_repair_locks_the_car_at_home_and_the_wait_is_over_after_a_restart_five_minutes_on()
    {
        var rig = OverheatedOnRoad(coins: 500);
        rig.Click(rig.Road.Hud.Offers.Overheat.Offers[1]);
        rig.Seconds(2.2);
        Assert.Equal(SceneIds.Home, rig.Stage.ActiveSceneIndex);
        rig.Frame();
        Assert.Equal(500f, Score.coin);
        Assert.True(ServiceRig.Countdown().Panel.ActiveSelf);
        Assert.Equal("04:59", ServiceRig.Countdown().Time.Text);

        rig.Seconds(60);
        Assert.Equal("03:59", ServiceRig.Countdown().Time.Text);

        // The game is closed from the background and started again four minutes later: not quite done.
        rig.Stage.SetPaused(true);
        var again = ServiceRig.Restart(rig, TimeSpan.FromMinutes(4) - TimeSpan.FromSeconds(30));
        again.Load(SceneIds.Home);
        again.Frame();
        Assert.True(ServiceRig.Timer.time);
        Assert.InRange(ServiceRig.Timer.timeRun, 29, 31);

        // Closed again, and back after another minute: the wait has run out and the car is free.
        again.Stage.SetPaused(true);
        using var last = ServiceRig.Restart(again, TimeSpan.FromMinutes(1));
        last.Load(SceneIds.Home);
        last.Frame();
        Assert.False(ServiceRig.Timer.time);
        Assert.False(ServiceRig.Countdown().Panel.ActiveSelf);
        Assert.Equal("False", last.Prefs.GetString(ServiceRig.Car1Waiting, ""));
        Assert.Equal(0, last.Prefs.GetInt("Overheat1", 1));

        Loading.StartLoading(SceneIds.Road1Km, 1);
        last.Seconds(2.2);
        last.Frame();
        Assert.Equal(SceneIds.Road1Km, last.Stage.ActiveSceneIndex);
        Assert.False(last.Road.Hud.OverheatPanel.ActiveSelf, "the repaired car drives out without the overheat");
    }
}
