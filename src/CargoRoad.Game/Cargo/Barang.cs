using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// A loose cargo item: gives its body mass and drags, rides conveyor belts, and lets the crane hook take its body
/// away and give it back.
/// </summary>
public class Barang : Behaviour, ICargoItem
{
    /// <summary>Layer of an item with a live body.</summary>
    public const int BodyLayer = 6;

    /// <summary>Layer of an item whose body the hook took; it moves only with its parent.</summary>
    public const int HookedLayer = 11;

    /// <summary>Name of the place that pays the full trip price for this item; set by its template.</summary>
    public string NameSell = "";
    /// <summary>Body mass, from the template.</summary>
    public float mass = 1;
    /// <summary>Linear drag of the body, from the template.</summary>
    public float drag;
    /// <summary>Angular drag of the body, from the template.</summary>
    public float angularDrag;
    /// <summary>Size of the push a conveyor gives the item each physics step.</summary>
    public float speedConveyor = 0.2f;
    /// <summary>The item's rigid body, found on creation; none while the hook holds the item.</summary>
    public RigidBody? rb;

    /// <summary>
    /// Moves an item under a container, keeping its world pose. A container gone with its scene (or none) makes
    /// the item a top-level object; an item that is itself gone stays where it is.
    /// </summary>
    public static void MoveUnder(Entity item, Entity? container)
    {
        if (!item.IsAlive() || item.Stage == null) return;
        item.SetParent(container.IsAlive() && container.Stage == item.Stage ? container : null, keepWorldPose: true);
    }

    protected override void OnCreate() => rb = Entity.Get<RigidBody>();

    protected override void OnFirstFrame()
    {
        if (rb.IsAlive()) Tune(rb);
    }

    protected override void OnTriggerStay(Entity other)
    {
        if (other.Tag != Tags.Belt) return;
        if (!rb.IsAlive())
        {
            rb = Entity.Get<RigidBody>();
            return;
        }
        // Claim mode carries items towards the truck, sell mode away from it.
        var push = GetNameMaps.claim ? speedConveyor : -speedConveyor;
        rb.AddImpulse(new Vector2(push, 0));
    }

    protected override void OnTriggerExit(Entity other)
    {
        // Only the slide stops; a spinning item keeps spinning.
        if (rb.IsAlive()) rb.Velocity = Vector2.Zero;
    }

    public void DestroyRigid()
    {
        if (!rb.IsAlive()) return;
        rb.Destroy();
        rb = null;
        Entity.Layer = HookedLayer;
    }

    public void AddRigid()
    {
        if (rb.IsAlive()) return;
        rb = Tune(Entity.Add(new RigidBody()));
        Entity.Layer = BodyLayer;
    }

    private RigidBody Tune(RigidBody body)
    {
        body.Mass = mass;
        body.AngularDrag = angularDrag;
        body.LinearDrag = drag;
        return body;
    }
}
