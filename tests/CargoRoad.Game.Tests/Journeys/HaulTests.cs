using CargoRoad.Bench;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>
/// A whole trade trip on a fresh install, played through the controls: home to the farm, its stock claimed and
/// loaded by the belt, booked in the claim zone, driven to the mill, and lifted by the crane onto the belt into
/// the sell zone. What was loaded arrives, is paid for and counts as the mill's imports.
/// </summary>
public sealed class HaulTests
{
    [Fact]
    public void Hay_from_the_farm_is_loaded_carried_to_the_mill_and_sold_for_coins()
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        var haul = HaulTrip.Play(rig.Session, "Farm", "Mill", units: 2, maxDriveSeconds: 400);

        Assert.Equal("", haul.Stopped);
        Assert.True(haul.Hauled);
        Assert.True(haul.Loaded > 0, "the belt put nothing into the bed");
        Assert.Equal(haul.Loaded, haul.Sold);
        Assert.True(haul.CoinsAfter > haul.CoinsBefore, $"coins went from {haul.CoinsBefore} to {haul.CoinsAfter}");
        Assert.Equal(haul.CoinsAfter, Score.coin);
        Assert.Equal(haul.Sold, rig.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Import, "Mill"), 0));
        Assert.Equal("Mill", rig.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.Equal(0, HaulTrip.BedCount(rig.Stage));
    }
}
