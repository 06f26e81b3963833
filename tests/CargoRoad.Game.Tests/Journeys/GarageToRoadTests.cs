using CargoRoad.Players;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Garage;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// A car bought, upgraded, painted and tuned in the garage through its buttons and sliders, then driven: the road
/// drives that car, with its upgraded motor, its paint and its ride height.
/// </summary>
public sealed class GarageToRoadTests
{
    [Fact]
    public void What_the_garage_sells_and_tunes_reaches_the_road()
    {
        using var g = new GarageVisit(prefs => prefs.SetFloat(SavedKeys.Coins, 2500));
        var ranger = g.Data(2);
        g.Next();
        g.Rig.Click(g.Screen.Purchase.Buy);
        g.Rig.Click(g.Screen.UpgradeButton);
        g.Rig.Click(g.Screen.Upgrade.Speed);
        g.Rig.Click(g.Screen.PaintButton);
        g.Screen.Paint.Red.Value = 40;
        g.Rig.Click(g.Screen.Paint.Buy);
        g.Rig.Click(g.Screen.Paint.Back);
        g.Rig.Click(g.Screen.SuspensionButton);
        g.Screen.Suspension.Rear.Value = 0.75f;
        g.Rig.Click(g.Screen.Suspension.Back);
        // The car, its first speed step and the paint.
        Assert.Equal(2500 - ranger.Garage.Price - ranger.Garage.PriceUpgrade - 500, Score.coin);

        var trip = HomeTrip.Play(g.Rig.Session, "Farm", 60);

        Assert.True(trip.Arrived, $"the bought car did not reach the farm: {trip}");
        var car = Car.instance!;
        Assert.Equal("Car2", car.Entity.Name);
        Assert.Equal(ranger.CarPower + ranger.Garage.AddSpeed, car.carPower);
        Assert.Equal(ranger.CarTorque, car.carTorque);
        Assert.Equal(new Color32(40, 255, 255, 255), car.childColor[0].Color);
        Assert.Equal(-0.75f, car.backWheels!.Anchor.Y, 5);
        Assert.Equal(ranger.Suspension.AnchorHeight, car.frontWheels!.Anchor.Y, 5);
    }
}
