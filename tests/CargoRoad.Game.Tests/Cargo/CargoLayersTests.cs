using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>What cargo collides with: live items with the world and each other, hooked items with the world only.</summary>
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
    public void A_falling_box_rests_on_a_slab_only_where_the_layers_collide(int fallingLayer, int slabLayer, bool rests)
    {
        Entity box = null!;
        _rig.Build(stage =>
        {
            CargoLayers.Apply(stage);
            stage.AddRoot(new Entity("Slab") { Layer = slabLayer }).Add(new BoxCollider { Size = new Vector2(4, 0.2f) });
            box = stage.AddRoot(new Entity("Box") { LocalPosition = new Vector3(0, 1, 0), Layer = fallingLayer });
            box.Add(new RigidBody { Mass = 0.3f });
            box.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        });

        _rig.Seconds(1.5);

        Assert.Equal(rests, box.Position.Y > 0);
    }
}
