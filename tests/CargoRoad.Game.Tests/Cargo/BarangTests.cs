/*
 * Checks the physics body of a cargo item through its life. Items come from CargoItemBuilder with
 * fixed mass and drags, so one helper can recognise a correctly tuned body both after the first
 * frame and after it has been taken and given back. The area tests place tagged trigger boxes
 * around an item and let the rig run, then judge belts and exits by the item's position and
 * velocity.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>A cargo item's body: tuned on its first frame, pushed by belts, stopped on leaving an area, taken and given back.</summary>
public sealed class BarangTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Mass and drags are three distinct values, so a mix-up between them shows in AssertTuned,
    /// which repeats the same figures.
    /// </summary>
    private Barang Item(CargoLook look = CargoLook.Barrel, Vector3 at = default) =>
        _rig.Stage.AddRoot(CargoItemBuilder.Build(new CargoItemBuilder.Spec
        {
            Look = look,
            NameSell = "Depot",
            Mass = 2.5f,
            Drag = 0.3f,
            AngularDrag = 0.7f,
            Position = at,
        })).Get<Barang>()!;

    /// <summary>
    /// The box is a trigger, so it reports overlap without holding the item up; the tag alone
    /// decides what kind of area it is.
    /// </summary>
    private Entity Area(string tag, Vector2 at, Vector2 size)
    {
        var area = _rig.Add(tag + " Area", new Vector3(at, 0), tag);
        area.Add(new BoxCollider { Size = size, IsTrigger = true });
        return area;
    }

    private static void AssertTuned(RigidBody body)
    {
        Assert.Equal((2.5f, 0.3f, 0.7f), (body.Mass, body.LinearDrag, body.AngularDrag));
    }

    [Theory]
    [InlineData(CargoLook.Crate)]
    [InlineData(CargoLook.Sack)]
    [InlineData(CargoLook.Log)]
    [InlineData(CargoLook.Barrel)]
    public void A_built_item_is_tagged_cargo_on_the_body_layer_and_tuned_from_its_arguments(CargoLook look)
    {
        var item = Item(look);
        _rig.FirstFrameOnly();

        Assert.Equal((Tags.CargoItem, Barang.BodyLayer, "Depot"), (item.Entity.Tag, item.Entity.Layer, item.NameSell));
        // The item's own reference must be the body on its entity, since later calls work through
        // it.
        Assert.Same(item.Entity.Get<RigidBody>(), item.rb);
        AssertTuned(item.rb!);
    }

    /// <summary>
    /// Each letter is one call: D takes the body away and A gives it back. For "DAA" the item ends
    /// with a single live body on the body layer.
    /// </summary>
    [Theory]
    [InlineData("D", false, Barang.HookedLayer)]
    [InlineData("DD", false, Barang.HookedLayer)] // a second take finds no body
    [InlineData("DA", true, Barang.BodyLayer)] // the round trip gives the same mass and drags back
    [InlineData("A", true, Barang.BodyLayer)] // nothing to give back
    [InlineData("DAA", true, Barang.BodyLayer)] // a second give adds no second body
    public void Taking_and_giving_the_body_back(string calls, bool live, int layer)
    {
        var item = Item();
        // Tuning happens on the first frame, so it must run before the first D for the right mass
        // and drags to be there to restore.
        _rig.Frame();

        foreach (var call in calls)
        {
            if (call == 'D') item.DestroyRigid();
            else item.AddRigid();
            _rig.Frame();
        }

        var bodies = item.Entity.Behaviours.OfType<RigidBody>().ToArray();
        Assert.Equal(live ? 1 : 0, bodies.Length);
        Assert.Equal(layer, item.Entity.Layer);
        Assert.Equal(live, item.rb.IsAlive());
        // With the body gone there is nothing left to compare, and bodies[0] would throw.
        if (!live) return;
        Assert.Same(bodies[0], item.rb);
        AssertTuned(bodies[0]);
    }

    [Theory]
    [InlineData(true, 1)] // claim mode carries items towards the truck
    [InlineData(false, -1)] // sell mode carries them away
    public void A_belt_pushes_by_mode(bool claim, int direction)
    {
        GetNameMaps.claim = claim;
        var floor = _rig.Add("Floor");
        // A slick floor: the push, not the grip, is what this looks at.
        floor.Add(new BoxCollider { Size = new Vector2(20, 1), Offset = new Vector2(0, -0.5f), Friction = 0 });
        // The belt's area spans y 0 to 1, directly above the floor's top at 0, so the crate lies
        // inside it while resting on the floor.
        Area(Tags.Belt, new Vector2(0, 0.5f), new Vector2(16, 1));
        var item = Item(CargoLook.Crate, new Vector3(0, 0.2f, 0));

        _rig.Seconds(0.5);

        // Multiplying by the direction lets one threshold serve both modes: -0.5 in sell mode
        // becomes 0.5 and passes.
        Assert.True(item.Entity.Position.X * direction > 0.2f, $"x = {item.Entity.Position.X}");
    }

    [Fact]
    public void An_area_that_is_not_a_belt_does_not_push()
    {
        // Claim mode is on, so a belt here would push the item; only the tag makes the difference.
        GetNameMaps.claim = true;
        var item = Item();
        item.Entity.Get<RigidBody>()!.GravityScale = 0;
        Area(Tags.BedLoad, Vector2.Zero, new Vector2(4, 4));

        _rig.Seconds(0.5);

        Assert.Equal(0, item.Entity.Position.X);
    }

    [Fact]
    public void Leaving_any_area_stops_the_slide_but_not_the_spin()
    {
        var item = Item();
        var body = item.Entity.Get<RigidBody>()!;
        body.GravityScale = 0;
        Area(Tags.BedLoad, Vector2.Zero, new Vector2(1, 1));
        // The overlap has to be registered before the item moves off, or there would be no exit to
        // react to.
        _rig.Frames(2);

        body.Velocity = new Vector2(6, 0);
        body.AngularVelocity = 90;
        _rig.Seconds(0.5);

        // Drag alone only slows a body gradually, so a velocity of exactly zero shows that leaving
        // the area stopped it.
        Assert.Equal(Vector2.Zero, body.Velocity);
        Assert.NotEqual(0, body.AngularVelocity);
        Assert.True(item.Entity.Position.X > 0.5f);
    }
}
