/*
 * Supplies a minimal cargo item and floor for tests that need something to pick up, along with a
 * chaining helper. A crate switches between a live state, with a body, and a hooked state without
 * one, and its layer follows that state.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Tests.Cargo;

/// <summary>A small crate that gives its body away and takes it back, as the hook and the spawner expect of cargo.</summary>
public sealed class StandInCargo : Behaviour, ICargoItem
{
    public const int LiveLayer = 6;
    public const int HookedLayer = 11;

    public float mass = 0.4f;
    public float drag = 0.3f;
    public float angularDrag = 0.2f;

    public void DestroyRigid()
    {
        // Without a body the call does nothing, so a repeated take is harmless.
        if (Entity.Get<RigidBody>() is not { } body) return;
        body.Destroy();
        Entity.Layer = HookedLayer;
    }

    public void AddRigid()
    {
        // Prevents a second body; the new one is rebuilt from the fields because the old one is
        // gone.
        if (Entity.Get<RigidBody>() != null) return;
        Entity.Add(new RigidBody { Mass = mass, LinearDrag = drag, AngularDrag = angularDrag });
        Entity.Layer = LiveLayer;
    }

    public static Entity Crate(string name = "Crate", Vector3 position = default)
    {
        var crate = new Entity(name, Tags.CargoItem) { LocalPosition = position, Layer = LiveLayer };
        // Added before the body so that its fields supply the same figures AddRigid uses later.
        var cargo = crate.Add<StandInCargo>();
        crate.Add(new RigidBody { Mass = cargo.mass, LinearDrag = cargo.drag, AngularDrag = cargo.angularDrag });
        crate.Add(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        return crate;
    }

    /// <summary>A solid slab for crates to rest on.</summary>
    public static Entity Floor(float y, float width = 8) =>
        new Entity("Floor") { LocalPosition = new Vector3(0, y, 0) }.With(new BoxCollider { Size = new Vector2(width, 0.2f) });
}

internal static class EntityBuilding
{
    /// <summary>
    /// Entity.Add returns the behaviour, so this returns the entity to keep an expression going.
    /// </summary>
    public static Entity With(this Entity entity, Behaviour behaviour)
    {
        entity.Add(behaviour);
        return entity;
    }
}
