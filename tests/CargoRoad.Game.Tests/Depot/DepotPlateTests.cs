/*
 * Checks the plate's wording against DepotJob, first as plain arithmetic and then through live
 * visits. A claim visit lets the belt load the bed, drives the truck into the claim zone and
 * expects the text to turn from loading to booked. A sale visit drops a crate into the bed and
 * works the crane until it is sold. Counts come from the running scene, so time must pass between
 * an action and the reading of the plate.
 */
using System.Numerics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>The depot plate's words through a visit, from the game's own counts.</summary>
public class DepotPlateTests
{
    /// <summary>
    /// The rows fit a budget that is charged for the first batch in full and, in later batches, for
    /// the timed items alone. With 20 in batches of 4, the first batch spends 4, five more spend 3
    /// each and bring 20 items, and the last unit gives a batch of 1 + 1: 4 + 20 + 2 = 26.
    /// </summary>
    [Theory]
    // Budget 6 in batches of 4: 1 + 3 timed, then a second batch of 1 + 2 timed.
    [InlineData(6, 4, 7)]
    [InlineData(20, 4, 26)]
    // A budget that fills its batches exactly starts one more batch of a single item.
    [InlineData(4, 4, 5)]
    [InlineData(3, 4, 3)]
    // A spent stock still gives the first item.
    [InlineData(0, 4, 1)]
    [InlineData(1, 3, 1)]
    // Batches of one never stop by themselves: only the budget can be promised.
    [InlineData(5, 1, 5)]
    public void The_items_a_claim_expects_follow_the_spawner_rules(int budget, int perBatch, int expected) =>
        Assert.Equal(expected, DepotJob.ExpectedItems(budget, perBatch));

    /// <summary>
    /// A stock of 6 promises 7 items, as in the row for a budget of 6 in batches of 4.
    /// </summary>
    [Theory]
    [InlineData("Farm", true, "Hay bales", "Old Mill")]
    [InlineData("Mill", false, "Flour sacks", "Market Town")]
    public void Through_a_claim_the_plate_counts_the_load_then_names_the_booked_load_and_its_buyer(string place, bool production, string cargo, string buyer)
    {
        using var visit = new DepotVisit(claim: true, place, production, stock: 6);
        var rig = visit.Rig;
        var plate = visit.Parts.Plate;
        Assert.Equal(DepotJob.Loading(0, 7), plate.Mode.Text);
        Assert.Equal(DepotJob.LoadingHint, plate.Hint.Text);

        rig.Seconds(4);
        var early = plate.Job.OnBoard();
        // The upper bound of 6 keeps the load short of the promised 7, leaving the later count
        // room to grow.
        Assert.InRange(early, 1, 6);
        Assert.Equal($"LOADING: {early} of 7 on board", plate.Mode.Text);

        rig.Seconds(20);
        var loaded = plate.Job.OnBoard();
        Assert.True(loaded > early, $"{loaded} on board after {early}");
        Assert.Equal(DepotJob.Loading(loaded, 7), plate.Mode.Text);

        // The brake is a static flag, so it is cleared before the gas is pressed.
        ButtonManager.brake = false;
        rig.Press(visit.Parts.Hud.Gas);
        // Gives up after 300 rounds of 10 frames; a truck that never got there would fail on the
        // booked text below.
        for (var s = 0; s < 300 && rig.Car.Position.X <= DepotDock.ClaimX + 1; s++) rig.Frames(10);
        rig.Release(visit.Parts.Hud.Gas);
        rig.Frame();

        // Counted again after the drive, since items can fall off on the way: the plate must name
        // what is still on board, not what was loaded.
        var kept = plate.Job.OnBoard();
        Assert.True(kept > 0, "the load fell off on the way to the zone");
        Assert.Equal($"Load booked: {kept} {cargo} for {buyer} — open the MAP", plate.Mode.Text);
        Assert.Equal(DepotJob.BookedHint, plate.Hint.Text);
        Assert.True(DepotJob.IsClaim(plate.Mode.Text));
    }

    /// <summary>
    /// With a stock of 0 the belt still brings one item, which gives the "1 of 1". Marking it by
    /// hand makes the dock report Booked while the truck has not moved, so the plate must not take
    /// that flag alone as a booking on this visit.
    /// </summary>
    [Fact]
    public void A_load_booked_on_an_earlier_visit_reads_as_loading_until_the_truck_drives_into_the_zone_again()
    {
        using var visit = new DepotVisit(claim: true, stock: 0);
        var rig = visit.Rig;
        var plate = visit.Parts.Plate;
        rig.Seconds(6);
        var item = rig.Stage.FindWithTag(Tags.BedLoad)!.Children.First(c => c.Tag == Tags.CargoItem);
        // As the claim zone marks what it booked on an earlier visit.
        item.Add<BookedCargo>();
        rig.Frame();
        Assert.True(visit.Parts.Dock.ClaimCollider.Booked);
        Assert.StartsWith("LOADING: 1 of 1", plate.Mode.Text);
    }

    /// <summary>
    /// With nothing in the bed, both the sold count and the load are 0.
    /// </summary>
    [Fact]
    public void An_empty_sale_reads_nothing_to_sell()
    {
        using var visit = new DepotVisit(claim: false);
        Assert.Equal(DepotJob.Selling(0, 0), visit.Parts.Plate.Mode.Text);
        Assert.Equal(DepotJob.SellingHint, visit.Parts.Plate.Hint.Text);
        Assert.False(DepotJob.IsClaim(visit.Parts.Plate.Mode.Text));
    }

    [Fact]
    public void Through_a_sale_the_plate_counts_the_items_sold_out_of_the_load()
    {
        using var visit = new DepotVisit(claim: false);
        var rig = visit.Rig;
        var plate = visit.Parts.Plate;
        var crane = visit.Parts.CraneControls;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        // Dropped just above the bed from the loose cargo; the wait that follows lets it land and
        // be counted as the load to sell.
        visit.Parts.LooseCargo.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Crate,
            NameSell = "Town",
            Mass = 2.5f,
            Drag = 0.2f,
            Position = bed.Position + new Vector3(0, 0.4f, 0),
        }), keepWorldPose: true);
        rig.Seconds(1.5);
        Assert.Equal(DepotJob.Selling(0, 1), plate.Mode.Text);

        rig.Hold(crane.ArmDown, 1.6);
        rig.Click(crane.Grip);
        Assert.Equal(GripCaption.Holding, crane.Grip.Entity.Get<Engine.UI.UiText>()!.Text);
        // In the air the item is neither on board nor sold: the load to sell stays 1.
        rig.Hold(crane.ArmUp, 1.4);
        Assert.Equal(DepotJob.Selling(0, 1), plate.Mode.Text);
        rig.Hold(crane.CarriageLeft, 1.6);
        rig.Hold(crane.ArmDown, 0.6);
        rig.Click(crane.Grip);
        rig.Seconds(6);

        // The first number is what was sold and the second the whole load, so the pair goes from 0
        // of 1 to 1 of 1 instead of shrinking to an empty load.
        Assert.Equal(DepotJob.Selling(1, 1), plate.Mode.Text);
        Assert.Equal(DepotJob.SoldHint, plate.Hint.Text);
        Assert.Equal(GripCaption.Open, crane.Grip.Entity.Get<Engine.UI.UiText>()!.Text);
    }
}
