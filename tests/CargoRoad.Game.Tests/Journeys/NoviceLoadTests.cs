using CargoRoad.Players;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Garage;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// A first-time driver with a full load: the farm's whole stock claimed, the belt fills the bed, and the road is
/// driven with only the gas held. What matters is the share of the load still on at the finish.
/// </summary>
public sealed class NoviceLoadTests
{
    private const int FullStock = 20;

    // At least four in five kept, in whole items.
    private const int KeptOf = 4;

    private const int Of = 5;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    [InlineData(5, 3)]
    public void A_novice_keeps_most_of_a_full_load_on_the_short_roads(int car, int km)
    {
        using var rig = new GameRig(prefs =>
        {
            GarageVisit.Owning(car, car)(prefs);
            prefs.SetInt(SavedKeys.SelectCar, car);
        });
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        var run = LoadedRoad.Play(rig.Session, "Farm", FullStock, km, new NoviceDriver(), maxDriveSeconds: 600);

        Assert.Equal("", run.Stopped);
        Assert.True(run.Loaded >= 4, $"the belt loaded only {run.Loaded}");
        Assert.True(run.Kept * Of >= run.Loaded * KeptOf, $"kept {run.Kept} of {run.Loaded}");
    }
}
