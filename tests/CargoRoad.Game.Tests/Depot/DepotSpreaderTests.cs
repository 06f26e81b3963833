using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Scenes.Depot;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Depot;

/// <summary>
/// In a sale the hook wears a spreader and the belt stands back from the bed: lowered into a full bed, one grip
/// takes the load, and let go over the belt it is all run into the sell zone and paid for.
/// </summary>
public class DepotSpreaderTests
{
    [Theory]
    [InlineData(1, CargoLook.Sack)]
    [InlineData(2, CargoLook.Sack)]
    [InlineData(3, CargoLook.Crate)]
    [InlineData(1, CargoLook.Barrel)]
    public void One_lift_out_of_a_full_bed_is_all_sold(int car, CargoLook look)
    {
        using var visit = new DepotVisit(claim: false, car: car);
        var rig = visit.Rig;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var items = FillBed(visit, bed, look);
        rig.Seconds(2);
        Assert.Equal(items.Count, bed.ChildCount);
        var coins = Score.coin;

        Lift(visit, bed);
        rig.Seconds(10);

        var left = items.Where(i => i.IsAlive()).Select(i => $"{i.Position.X:F2},{i.Position.Y:F2}").ToList();
        Assert.True(left.Count == 0, $"{left.Count} of {items.Count} not sold, at {string.Join(" ", left)}");
        Assert.Equal(items.Count, visit.Parts.Dock.Sales.Count);
        Assert.True(Score.coin > coins, "the sale pays");
    }

    [Fact]
    public void In_a_sale_the_belt_stands_clear_of_the_longest_bed_and_the_sell_zone_begins_past_its_far_end()
    {
        using var sale = new DepotVisit(claim: false, car: 5);
        var bed = sale.Rig.Stage.FindWithTag(Tags.BedLoad)!;
        var area = bed.Get<BoxCollider>()!;
        var tail = bed.Position.X + area.Offset.X - area.Size.X / 2;
        var belt = sale.Parts.Dock.Belt;
        var beltSize = belt.Get<BoxCollider>()!.Size;
        Assert.True(belt.Position.X + beltSize.X / 2 < tail - 0.2f, $"belt end at {belt.Position.X + beltSize.X / 2:F2}, bed tail at {tail:F2}");

        // A load hanging over the belt is not yet sold; one run off its end falls in, or is stopped by the wall and
        // stays in the zone however high it is held against it.
        var zone = sale.Parts.Dock.SellZone;
        var zoneSize = zone.Get<BoxCollider>()!.Size;
        var far = belt.Position.X - beltSize.X / 2;
        Assert.InRange(zone.Position.X + zoneSize.X / 2, far - 0.5f, far);
        Assert.True(zone.Position.Y + zoneSize.Y / 2 > DepotDock.BeltTop + 0.5f, $"the zone's top at {zone.Position.Y + zoneSize.Y / 2:F2}");
    }

    [Fact]
    public void An_item_sold_while_it_touches_the_hook_leaves_the_hook_free()
    {
        using var visit = new DepotVisit(claim: false);
        var rig = visit.Rig;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var item = FillBed(visit, bed, CargoLook.Sack)[0];
        rig.Seconds(2);
        HoldUntil(rig, visit.Parts.CraneControls.ArmDown, () => Jangkar.jangkarValue, 4);
        Assert.True(Jangkar.jangkarValue, "the hook never touched the load");

        // What the sell zone does to an item it is paid for.
        foreach (var touched in rig.Stage.FindWithTag(Tags.HookLoad)!.Children.ToList()) touched.Destroy();
        rig.Seconds(0.5);

        Assert.False(Jangkar.jangkarValue);
        Assert.False(Jangkar.Busy);
    }

    // Carriage over the middle of the load, the hook down as far as it goes, grip, up, over the belt, let go.
    private static void Lift(DepotVisit visit, Entity bed)
    {
        var rig = visit.Rig;
        var controls = visit.Parts.CraneControls;
        var crane = visit.Parts.Crane;
        var middle = (bed.Children.Min(i => i.Position.X) + bed.Children.Max(i => i.Position.X)) / 2;
        var carriage = crane.Carriage;
        HoldUntil(rig, middle < carriage.Position.X ? controls.CarriageLeft : controls.CarriageRight, () => MathF.Abs(carriage.Position.X - middle) < 0.1f, 4);
        HoldUntil(rig, controls.ArmDown, () => crane.Arm.Position.Y <= CraneBuilder.ArmLowest + 0.05f, 4);
        rig.Click(controls.Grip);
        HoldUntil(rig, controls.ArmUp, () => crane.Arm.Position.Y >= CraneBuilder.ArmHighest - 0.05f, 4);
        Assert.Equal(0, bed.ChildCount);
        HoldUntil(rig, controls.CarriageLeft, () => carriage.Position.X <= -4.5f, 6);
        rig.Click(controls.Grip);
    }

    // Rows of items along the whole bed up to the top of its walls, as the belt leaves a full load.
    private static List<Entity> FillBed(DepotVisit visit, Entity bed, CargoLook look)
    {
        var area = bed.Get<BoxCollider>()!;
        var middle = bed.Position.X + area.Offset.X;
        var wall = BeltShuttle.WallTop(bed, area);
        var floor = bed.Position.Y + area.Offset.Y - area.Size.Y / 2;
        var items = new List<Entity>();
        for (var y = floor + 0.25f; y < wall; y += 0.42f)
        {
            for (var x = middle - area.Size.X / 2 + 0.3f; x < middle + area.Size.X / 2 - 0.25f; x += 0.45f)
            {
                items.Add(visit.Parts.LooseCargo.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
                {
                    Look = look,
                    NameSell = "Town",
                    Mass = 0.35f,
                    Drag = 0.01f,
                    Position = new Vector3(x, y, 0),
                }), keepWorldPose: true));
            }
        }
        return items;
    }

    private static void HoldUntil(Rig.GameRig rig, UiControl control, Func<bool> done, double seconds)
    {
        rig.Press(control);
        for (var t = 0.0; t < seconds && !done(); t += Rig.GameRig.Step) rig.Frame();
        rig.Release(control);
        rig.FirstFrameOnly();
    }
}
