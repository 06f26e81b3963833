using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Content;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>
/// An item leaving any trigger area stops dead. On a road the bed's area reaches high enough that a sack tossed
/// up on a bump comes down in the bed at the truck's speed.
/// </summary>
public class BedReachTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void On_a_road_a_sack_tossed_well_over_the_walls_comes_down_in_the_moving_bed(int car)
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km, car);
        rig.FirstFrameOnly();
        var bed = rig.Stage.FindWithTag(Tags.BedLoad)!;
        var truck = Car.instance!.Entity.Get<RigidBody>()!;
        var item = rig.Stage.FindWithTag(Tags.LooseCargo)!.AddChild(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = CargoLook.Sack,
            NameSell = "Mill",
            Mass = 0.35f,
            Drag = 0.01f,
            Position = bed.Position + new Vector3(0, 0.1f, 0),
        }), keepWorldPose: true);
        rig.Seconds(1);
        Assert.Same(bed, item.Parent);

        // Rolling along the flat start, the bed's sack is thrown a metre and more over the walls.
        ButtonManager.gas = true;
        rig.Seconds(1.5);
        ButtonManager.gas = false;
        Assert.True(truck.Velocity.X > 2, $"the truck rolls at {truck.Velocity.X:F1}");
        var sack = item.Get<RigidBody>()!;
        sack.Velocity = truck.Velocity + new Vector2(0, 6);
        rig.Seconds(0.4);
        Assert.True(item.Position.Y > bed.Position.Y + 1.3f, $"the sack rose only {item.Position.Y - bed.Position.Y:F2} over the bed: stopped dead as it left the bed's area");
        rig.Seconds(2);

        Assert.Same(bed, item.Parent);
    }
}
