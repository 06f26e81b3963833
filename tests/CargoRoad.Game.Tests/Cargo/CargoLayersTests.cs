using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>
/// What cargo collides with: live items with the world, the truck and each other, hooked items with the world only,
/// and with the truck only outside a sale.
/// </summary>
public sealed class CargoLayersTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    // A live item lands on the ground, the car or a belt.
    [InlineData(Barang.BodyLayer, CargoLayers.World, true)]
    // Live items stack.
    [InlineData(Barang.BodyLayer, Barang.BodyLayer, true)]
    // A hooked item cannot be lowered through a belt or the floor...
    [InlineData(Barang.HookedLayer, CargoLayers.World, true)]
    // ...but passes through cargo, hooked or live.
    [InlineData(Barang.HookedLayer, Barang.HookedLayer, false)]
    [InlineData(Barang.HookedLayer, Barang.BodyLayer, false)]
    [InlineData(Barang.BodyLayer, Barang.HookedLayer, false)]
    // A live item rides in the truck's bed; a hooked one is set down in it in a claim...
    [InlineData(Barang.BodyLayer, CargoLayers.Vehicle, true)]
    [InlineData(Barang.HookedLayer, CargoLayers.Vehicle, true)]
    [InlineData(CargoLayers.HookedUnderBelt, CargoLayers.Vehicle, true)]
    // ...and in a sale it rises through the bed's walls, so a load lifted wall to wall cannot wedge.
    [InlineData(Barang.HookedLayer, CargoLayers.Vehicle, false, true)]
    [InlineData(CargoLayers.HookedUnderBelt, CargoLayers.Vehicle, false, true)]
    [InlineData(Barang.BodyLayer, CargoLayers.Vehicle, true, true)]
    [InlineData(Barang.HookedLayer, CargoLayers.World, true, true)]
    public void A_falling_box_rests_on_a_slab_only_where_the_layers_collide(int fallingLayer, int slabLayer, bool rests, bool sale = false)
    {
        Entity box = null!;
        _rig.Build(stage =>
        {
            CargoLayers.Apply(stage, sale);
            stage.AddRoot(new Entity("Slab") { Layer = slabLayer }).Add(new BoxCollider { Size = new Vector2(4, 0.2f) });
            box = stage.AddRoot(new Entity("Box") { LocalPosition = new Vector3(0, 1, 0), Layer = fallingLayer });
            box.Add(new RigidBody { Mass = 0.3f });
            box.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        });

        _rig.Seconds(1.5);

        Assert.Equal(rests, box.Position.Y > 0);
    }
}
