using CargoRoad.Engine.Physics;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>The belt's shuttle: it lays a claim's items along the bed, and keeps still in a sale.</summary>
public class DepotBeltTests
{
    [Theory]
    // The pickup's short bed, with a small stock and a full one; the heavy truck's long bed.
    [InlineData(1, 6)]
    [InlineData(1, 20)]
    [InlineData(5, 20)]
    public void A_claim_fills_the_bed_along_its_length_not_in_one_pile(int car, int stock)
    {
        using var visit = new DepotVisit(claim: true, stock: stock, car: car);
        var bed = visit.Rig.Stage.FindWithTag(Tags.BedLoad)!;
        visit.Rig.Seconds(45);

        var xs = bed.Children.Where(c => c.Tag == Tags.CargoItem).Select(i => i.Position.X - bed.Position.X).ToList();
        Assert.True(xs.Count >= 5, $"only {xs.Count} items in the bed");
        var half = bed.Get<BoxCollider>()!.Size.X / 2;
        var tail = xs.Count(x => x < 0);
        var cab = xs.Count - tail;
        // Dropped at one spot the items all lay in the bed's front half.
        Assert.True(tail >= xs.Count / 4 && cab >= xs.Count / 4, $"{tail} in the tail half, {cab} in the cab half of ±{half:F2}: {string.Join(" ", xs.Select(x => x.ToString("F2")))}");
    }

    [Fact]
    public void In_a_sale_the_belt_stays_where_it_was_built()
    {
        using var visit = new DepotVisit(claim: false);
        var belt = visit.Parts.Dock.Belt;
        var at = belt.Position.X;
        visit.Rig.Seconds(5);
        Assert.Equal(at, belt.Position.X, 3);
    }

    [Fact]
    public void With_the_truck_driven_off_the_belt_goes_back_to_its_rest()
    {
        using var visit = new DepotVisit(claim: true, stock: 6);
        var rig = visit.Rig;
        var belt = visit.Parts.Dock.Belt;
        var rest = belt.Position.X;
        rig.Seconds(6);
        Game.Driving.ButtonManager.brake = false;
        rig.Press(visit.Parts.Hud.Gas);
        for (var s = 0; s < 300 && rig.Car.Position.X <= DepotDock.ClaimX + 1; s++) rig.Frames(10);
        rig.Release(visit.Parts.Hud.Gas);
        rig.Seconds(3);
        Assert.Equal(0, belt.Get<BeltShuttle>()!.TargetShift());
        Assert.Equal(rest, belt.Position.X, 2);
    }

    [Fact]
    public void The_belt_holds_at_a_full_bed_and_runs_again_when_room_is_made()
    {
        // The Hauler's low bed, with more stock than it holds.
        using var visit = new DepotVisit(claim: true, stock: 20, car: 3);
        var rig = visit.Rig;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var shuttle = visit.Parts.Dock.Belt.Get<BeltShuttle>()!;
        var plate = visit.Parts.Plate;
        rig.Seconds(60);

        var items = bed.Children.Where(c => c.Tag == Tags.CargoItem).ToList();
        var wallTop = BeltShuttle.WallTop(bed, bed.Get<BoxCollider>()!);
        Assert.True(shuttle.Holding, "the belt still runs with the stock spent");
        // Items still falling when the pile reached the walls land on it: no item lies a whole item above them.
        var highest = items.MaxBy(i => i.Position.Y)!;
        var height = highest.Get<BoxCollider>()?.Size.Y ?? 0.36f;
        Assert.True(highest.Position.Y - height <= wallTop, $"an item's centre at {highest.Position.Y:F2}, a whole item over the wall top at {wallTop:F2}");
        // Items on the belt sit at the spawn point or among the loose cargo.
        var waiting = visit.Parts.Dock.SpawnPoint.Children.Concat(visit.Parts.LooseCargo.Children).Count(c => c.Tag == Tags.CargoItem && c.Position.Y > DepotDock.BeltTop);
        Assert.True(waiting > 0, "no items wait on the belt: the bed was never full");
        Assert.Equal(DepotJob.BedFull(items.Count), plate.Mode.Text);

        // Room is made as a crane would: the top layer lifted out.
        foreach (var item in items.OrderByDescending(i => i.Position.Y).Take(3)) item.Destroy();
        rig.Frames(2);
        Assert.False(shuttle.Holding, "the belt stays held with room in the bed");
        Assert.StartsWith("LOADING: ", plate.Mode.Text);
        rig.Seconds(30);
        var refilled = bed.Children.Count(c => c.Tag == Tags.CargoItem);
        Assert.True(refilled > items.Count - 3, $"{refilled} on board after {items.Count - 3} were left");
    }
}
