/*
 * Plays one whole sale through the crane's own buttons: lower, grip, lift, run left over the belt,
 * lower, let go. The holds are timed in seconds, so the sequence depends on the crane's speeds and
 * on the crate having settled first. The static flags on Jangkar show whether the hook has met the
 * load and whether it holds it, and the sale is proved by the crate being destroyed and the coins
 * rising.
 */
using CargoRoad.Engine.Core;
using System.Numerics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

public class DepotCraneTests
{
    [Fact]
    public void In_a_sale_the_crane_lifts_an_item_out_of_the_bed_onto_the_belt_which_runs_it_into_the_sell_zone()
    {
        using var visit = new DepotVisit(claim: false);
        var rig = visit.Rig;
        var crane = visit.Parts.CraneControls;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var item = visit.Parts.LooseCargo.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Crate,
            NameSell = "Town",
            Mass = 2.5f,
            Drag = 0.2f,
            Position = bed.Position + new Vector3(0, 0.4f, 0),
        }), keepWorldPose: true);
        rig.Seconds(1.5);
        // The crate was added under the loose cargo, so a count of 1 shows that landing in the bed
        // registered it.
        Assert.Equal(1, GetNameMaps.countBak);
        // The loaded bed's liner dims so the cargo in it stands out.
        Assert.Equal(BakBelakang.LoadedAlpha, bed.Get<BakBelakang>()!.render!.Color.A);

        rig.Hold(crane.ArmDown, 1.6);
        var hook = visit.Parts.Crane.Hook;
        // Contact must come before the click: jangkarValue tells that the hook has reached a load,
        // jangkar that the grip is closed on it.
        Assert.True(Jangkar.jangkarValue, $"hook at {hook.Position}, arm at {visit.Parts.Crane.Arm.Position}, item at {item.Position}, bed at {bed.Position}");
        rig.Click(crane.Grip);
        Assert.True(Jangkar.jangkar);
        rig.Hold(crane.ArmUp, 1.4);
        Assert.True(item.Position.Y > DepotDock.BeltTop, $"item at {item.Position}");
        rig.Hold(crane.CarriageLeft, 1.6);
        rig.Hold(crane.ArmDown, 0.6);
        rig.Click(crane.Grip);
        Assert.False(Jangkar.jangkar);
        var coins = Score.coin;
        rig.Seconds(6);

        Assert.False(item.IsAlive(), $"item at {item.Position}, not sold");
        Assert.True(Score.coin > coins, "the sale pays");
    }
}
