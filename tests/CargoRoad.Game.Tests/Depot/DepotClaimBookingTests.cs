using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>A whole claim in the depot: the belt fills the truck, the truck drives through the claim zone, the stock is booked.</summary>
public sealed class DepotClaimBookingTests
{
    private const string Place = "Farm";

    [Fact]
    public void The_heaviest_truck_claiming_a_stock_of_20_takes_what_it_loaded_and_never_goes_below_0()
    {
        using var visit = new DepotVisit(claim: true, Place, production: true, stock: 20, car: 5);
        var rig = visit.Rig;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var spawner = visit.Parts.Dock.Spawner;
        var key = SavedKeys.PlaceWith(Place, SavedKeys.ProducedUnits);

        // Braked, as a road's finish leaves the truck at the belt.
        ButtonManager.brake = true;
        // The belt until the bed holds the visit's budget, then a little for the last item to settle.
        for (var s = 0; s < 120 && bed.ChildCount < spawner.MaxSpawn; s++) rig.Seconds(1);
        rig.Seconds(2);
        var loaded = bed.ChildCount;
        // The spawner's first item of a batch ignores the budget, so a big bed can take more than the stock holds.
        Assert.True(loaded >= 19, $"only {loaded} items reached the bed");

        ButtonManager.brake = false;
        rig.Press(visit.Parts.Hud.Gas);
        // The site goes on making units all the while, so the stock is read each frame: its low is the booking.
        var before = rig.Prefs.GetInt(key, int.MinValue);
        var lowest = before;
        for (var f = 0; f < 3000 && rig.Car.Position.X <= DepotDock.ClaimX + 1; f++)
        {
            rig.Frame();
            lowest = Math.Min(lowest, rig.Prefs.GetInt(key, int.MinValue));
        }
        rig.Release(visit.Parts.Hud.Gas);
        rig.Seconds(1);

        Assert.True(rig.Car.Position.X > DepotDock.ClaimX + 1, "the truck never reached the claim zone");
        // Counted again at the zone: the belt may have brought one more on while the truck stood.
        var booked = bed.ChildCount;
        Assert.Equal(Math.Max(0, before - booked), lowest);
        Assert.True(rig.Prefs.GetInt(key, int.MinValue) >= 0);
    }
}
