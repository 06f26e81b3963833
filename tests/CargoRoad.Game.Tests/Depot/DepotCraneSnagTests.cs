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
/// The belt's end reaches over the back of a parked bed, so in a sale items lie under it: gripped there, one must
/// still rise through the belt, be set down on it from above, and be sold.
/// </summary>
public class DepotCraneSnagTests
{
    private const float Slack = 0.05f;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void An_item_gripped_under_the_belt_in_a_full_bed_rises_through_it_lands_on_it_and_is_sold(int car)
    {
        using var visit = new DepotVisit(claim: false, car: car);
        var rig = visit.Rig;
        var controls = visit.Parts.CraneControls;
        var crane = visit.Parts.Crane;
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        FillBed(visit, bed);
        rig.Seconds(2);
        var under = bed.Children.Where(i => i.Position.X < DepotDock.BeltNearX - 0.1f).ToList();
        Assert.NotEmpty(under);
        var item = under.MaxBy(i => i.Position.Y)!;

        HoldUntil(rig, item.Position.X < crane.Carriage.Position.X ? controls.CarriageLeft : controls.CarriageRight, () => MathF.Abs(crane.Carriage.Position.X - item.Position.X) < 0.1f, 4);
        HoldUntil(rig, controls.ArmDown, () => item.Parent?.Tag == Tags.HookLoad, 3);
        rig.Click(controls.Grip);
        Assert.True(item.Parent == crane.Hook, $"item at {item.Position} not gripped; hook at {crane.Hook.Position}");

        rig.Hold(controls.ArmUp, 2);
        Assert.True(item.Position.Y > DepotDock.BeltTop + 0.2f, $"the belt held the item down at {item.Position}, arm at {crane.Arm.Position}");
        HoldUntil(rig, controls.CarriageLeft, () => crane.Carriage.Position.X <= -4.5f, 4);
        // Lowered onto the belt from above, it stays on top of the slab.
        rig.Hold(controls.ArmDown, 1.5);
        Assert.True(item.Position.Y > DepotDock.BeltTop, $"the item went down through the belt to {item.Position}");

        var coins = Score.coin;
        rig.Click(controls.Grip);
        var hook = crane.Hook.Get<HingeJoint>()!;
        rig.Seconds(6);
        Assert.False(item.IsAlive(), $"item at {item.Position}, not sold");
        Assert.True(Score.coin > coins, "the sale pays");
        // Let go of its load, the hook stays within its hinge's limits (and the solver's small give) instead of spinning on.
        Assert.True(MathF.Abs(hook.JointAngle) <= 35 + 3, $"the hook turned to {hook.JointAngle} degrees");
    }

    [Fact]
    public void The_empty_hook_hangs_straight_after_the_carriage_runs_and_stops()
    {
        using var visit = new DepotVisit(claim: false);
        var controls = visit.Parts.CraneControls;
        visit.Rig.Hold(controls.CarriageLeft, 1.5);
        visit.Rig.Hold(controls.CarriageRight, 1);
        visit.Rig.Seconds(1);

        Assert.InRange(visit.Parts.Crane.Hook.Get<RigidBody>()!.Rotation, -3, 3);
        Assert.Equal(visit.Parts.Crane.Carriage.Position.X, visit.Parts.Crane.Hook.Position.X, 0.05f);
    }

    // Two rows of sacks along the whole bed, as the belt leaves a full load.
    private static void FillBed(DepotVisit visit, Entity bed)
    {
        var area = bed.Get<BoxCollider>()!;
        var middle = bed.Position.X + area.Offset.X;
        for (var row = 0; row < 2; row++)
        {
            for (var x = middle - area.Size.X / 2 + 0.3f; x < middle + area.Size.X / 2 - 0.25f; x += 0.45f)
            {
                visit.Parts.LooseCargo.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
                {
                    Look = CargoLook.Sack,
                    NameSell = "Town",
                    Mass = 0.35f,
                    Drag = 0.01f,
                    Position = new Vector3(x, bed.Position.Y + 0.4f + row * 0.35f, 0),
                }), keepWorldPose: true);
            }
        }
    }

    private static void HoldUntil(Rig.GameRig rig, UiControl control, Func<bool> done, double seconds)
    {
        rig.Press(control);
        for (var t = 0.0; t < seconds && !done(); t += Rig.GameRig.Step) rig.Frame();
        rig.Release(control);
        rig.FirstFrameOnly();
    }
}
