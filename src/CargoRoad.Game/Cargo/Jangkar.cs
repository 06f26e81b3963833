using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The crane hook's area: items that touch it gather under the hook container; gripping takes their bodies away so
/// they ride with the hook, releasing gives them back.
/// </summary>
public class Jangkar : Behaviour
{
    /// <summary>The hook, set on creation.</summary>
    public static Jangkar? instance;

    /// <summary>A cargo item entered the hook's area and none has left since; one flag, not a count.</summary>
    public static bool jangkarValue = false;

    /// <summary>The grip holds items.</summary>
    public static bool jangkar = false;

    /// <summary>Hook container: the first object tagged "Jangkar Value"; gripped items ride under it.</summary>
    public Entity? jangkarChild;
    /// <summary>Loose-cargo container: the first object tagged "Barang Value"; released items go back to it.</summary>
    public Entity? barang;

    private readonly List<ICargoItem> _items = [];

    /// <summary>While the hook touches or grips an item, the bed, the trailer and the spawner leave items alone.</summary>
    public static bool Busy => jangkarValue || jangkar;

    protected override void OnCreate()
    {
        instance = this;
        jangkarChild = Stage.FindWithTag(Tags.HookLoad);
        barang = Stage.FindWithTag(Tags.LooseCargo);
    }

    // The flags are class-level: a hook that goes with its scene while it touched or held an item must not leave
    // every later bed, trailer and spawner believing the hook is still busy.
    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
        jangkarValue = false;
        jangkar = false;
    }

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.CargoItem) return;
        other.SetParent(HookContainer, keepWorldPose: true);
        jangkarValue = true;
    }

    protected override void OnTriggerExit(Entity other)
    {
        if (other.Tag != Tags.CargoItem) return;
        // Sold in the sell zone while it touched the hook: it is gone, and nothing is left to hand back.
        if (!other.IsAlive())
        {
            jangkarValue = false;
            return;
        }
        // A gripped item's shapes join the hook's body, which reads as leaving the area: it is still held.
        if (other.Get<RigidBody>() == null && IsUnderHook(other)) return;
        other.SetParent(LooseContainer, keepWorldPose: true);
        jangkarValue = false;
    }

    /// <summary>Grip on: every item under the hook container loses its body and hangs from the hook itself.</summary>
    public void SetChillKinematic()
    {
        if (HookContainer is not { } container) return;
        Collect(container);
        foreach (var item in _items)
        {
            item.DestroyRigid();
            if (item is Behaviour b) b.Entity.SetParent(Entity, keepWorldPose: true);
            jangkar = true;
        }
    }

    /// <summary>Grip off: the items get their bodies back and fall; they stay under the hook until they leave its area.</summary>
    public void SetChillDynamic()
    {
        Collect(Entity);
        foreach (var item in _items)
        {
            item.AddRigid();
            jangkar = false;
        }
    }

    private Entity? HookContainer => Stage.FindWithTag(Tags.HookLoad, ref jangkarChild);

    private Entity? LooseContainer => Stage.FindWithTag(Tags.LooseCargo, ref barang);

    private void Collect(Entity root)
    {
        _items.Clear();
        root.CollectInChildren(_items, includeInactive: true);
    }

    private bool IsUnderHook(Entity item)
    {
        for (var e = item.Parent; e != null; e = e.Parent)
        {
            if (e == Entity) return true;
        }
        return false;
    }
}
