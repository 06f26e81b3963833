using CargoRoad.Players;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// A whole trip on a fresh install, as a player makes it: in the garage, MAP, the place's icon and GO are tapped;
/// the loading screen runs; the careful driver takes the road of the place's distance over the finish, where the
/// place becomes the current one, the map opens and the car holds still on its brake.
/// </summary>
public sealed class HomeToPlaceTripTests
{
    // One place for each trip length, the road it takes, and a drive limit: the careful driver's time and a quarter on top.
    [Theory]
    [InlineData("Farm", SceneIds.Road1Km, 78)]
    [InlineData("Mill", SceneIds.Road2Km, 150)]
    [InlineData("Quarry", SceneIds.Road3Km, 225)]
    [InlineData("Town", SceneIds.Road4Km, 300)]
    [InlineData("Harbor", SceneIds.Road5Km, 372)]
    public void The_starter_car_goes_from_home_to_the_place_and_waits_there_braked_with_the_map_open(string place, int road, double limit)
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        var trip = HomeTrip.Play(rig.Session, place, limit);

        Assert.Equal(road, trip.Road);
        Assert.True(trip.LoadingSteps >= 100, $"the road came in after {trip.LoadingSteps} steps of the loading screen, not through its whole count");
        Assert.True(trip.Drive.Finished, $"stopped at x={rig.Car.Position.X:F1} of {rig.FinishX:F1} after {limit} s");
        Assert.True(trip.Arrived);
        Assert.Equal(place, GetNameMaps.getName);
        Assert.Equal(place, rig.Prefs.GetString(SavedKeys.Go, "none"));

        var finish = rig.Road.FinishLine;
        Assert.True(finish.Maps!.ActiveInHierarchy, "the map opens on arrival");
        Assert.False(finish.xIcon!.ActiveSelf, "the map's close icon hides on arrival");
        rig.Seconds(4);
        Assert.True(ButtonManager.brake, "the brake holds until the driver's controls change it");
        Assert.True(Car.speed < 1, $"still moving at {Car.speed:F1} after the finish");
        Assert.Equal(road, rig.Stage.ActiveSceneIndex);
    }
}
