using System.Numerics;

namespace CargoRoad.Engine.Core;

/// <summary>
/// A node of the scene tree: name, tag, layer, active flag, a local pose relative to its parent, and behaviours.
/// An entity built off-stage is detached; it goes live (and its hooks run) when it is added to the stage tree.
/// </summary>
public sealed class Entity
{
    private readonly List<Entity> _children = [];
    private readonly List<Behaviour> _behaviours = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private int _layer;
    private bool _activeSelf = true;
    private string _tag;

    public Entity(string name = "Entity", string tag = "")
    {
        ArgumentNullException.ThrowIfNull(tag);
        Name = name;
        _tag = tag;
    }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            Stage?.TagChanged(this, old);
        }
    }

    /// <summary>Where the stage's tag index keeps this entity in its group; -1 while not indexed.</summary>
    internal int TagSlot { get; set; } = -1;

    /// <summary>Physics layer number, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "layer must be 0 to 31");
            if (_layer == value) return;
            _layer = value;
            Stage?.Physics.OnLayerChanged(this);
        }
    }

    public Entity? Parent { get; private set; }

    public IReadOnlyList<Entity> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>The stage this entity is live on; null while detached or after destruction.</summary>
    public Stage? Stage { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Set by the stage for roots that survive scene loads.</summary>
    public bool IsPersistent { get; internal set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Set while its destruction runs: nothing in the subtree may become active again.</summary>
    internal bool Dying { get; set; }

    /// <summary>The entity's own flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active through the whole parent chain.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
            {
                if (!e._activeSelf) return false;
            }
            return true;
        }
    }

    /// <summary>Active through the parent chain, with no entity of the chain being destroyed.</summary>
    internal bool ActiveAndNotDying
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
            {
                if (!e._activeSelf || e.Dying) return false;
            }
            return true;
        }
    }

    private bool DyingInChain
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
            {
                if (e.Dying) return true;
            }
            return false;
        }
    }

    private static void ClearDying(Entity e)
    {
        if (e.DestroyQueued) return;
        e.Dying = false;
        foreach (var c in e._children) ClearDying(c);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Stage?.RefreshSubtree(this);
    }

    // ---- pose ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Moved();
        }
    }

    /// <summary>Rotation about z, in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Moved();
        }
    }

    /// <summary>World position; z is kept as a depth and only adds up.</summary>
    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Parent.TransformPoint(_localPosition);
        set
        {
            _localPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            Moved();
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation + _localRotation;
        set
        {
            _localRotation = Parent == null ? value : value - Parent.Rotation;
            Moved();
        }
    }

    /// <summary>Scale through the parent chain (axis-wise product; no skew).</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : Parent.LossyScale * _localScale;

    /// <summary>The entity's own x axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var scale = LossyScale;
        var p = new Vector2(local.X * scale.X, local.Y * scale.Y);
        var world = Rotate(p, Rotation);
        var origin = Position;
        return new Vector3(origin.X + world.X, origin.Y + world.Y, origin.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var origin = Position;
        var d = Rotate(new Vector2(world.X - origin.X, world.Y - origin.Y), -Rotation);
        var scale = LossyScale;
        return new Vector3(
            scale.X == 0 ? 0 : d.X / scale.X,
            scale.Y == 0 ? 0 : d.Y / scale.Y,
            world.Z - origin.Z);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0) return v;
        var r = degrees * (MathF.PI / 180f);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Sets the world pose without telling physics; physics calls this when it writes a body's pose back.</summary>
    internal void SetWorldPoseSilently(Vector2 position, float rotation)
    {
        var z = Position.Z;
        _localPosition = Parent == null
            ? new Vector3(position, z)
            : Parent.InverseTransformPoint(new Vector3(position, z));
        _localRotation = Parent == null ? rotation : rotation - Parent.Rotation;
    }

    private void Moved() => Stage?.Physics.OnEntityMoved(this);

    // ---- hierarchy ----

    /// <summary>Adds a child built off-stage or moves an existing entity under this one.</summary>
    public Entity AddChild(Entity child, bool keepWorldPose = false)
    {
        child.SetParent(this, keepWorldPose);
        return child;
    }

    /// <summary>
    /// Re-parents, keeping either the world pose or the local pose. Null makes it a root of its stage. A destroyed
    /// parent is refused, and so is a parent off the stage of a live entity.
    /// </summary>
    public void SetParent(Entity? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant");
        }
        if (parent != null)
        {
            if (parent.IsDestroyed) throw new InvalidOperationException($"'{Name}' cannot move under '{parent.Name}': it is destroyed");
            // A live entity under a parent off its stage would leave a half-live tree.
            if (Stage != null && parent.Stage != Stage)
                throw new InvalidOperationException($"'{Name}' is live and cannot move under '{parent.Name}', which is not on its stage");
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var stage = Stage ?? parent?.Stage;
        var wasActive = ActiveAndNotDying;

        if (Parent != null) Parent._children.Remove(this);
        else Stage?.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent._children.Add(this);
        else Stage?.AddRootEntry(this);

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                parentScale.X == 0 ? 0 : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? 0 : worldScale.Z / parentScale.Z);
            _localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent == null ? worldRot : worldRot - parent.Rotation;
        }

        if (stage == null) return;
        if (Stage == null)
        {
            // Detached tree joining a live parent: it goes live now.
            stage.Attach(this);
        }
        else
        {
            // Taken out of a subtree that is being destroyed (by one of its hooks): it lives on.
            if (Dying && !DestroyQueued && !(parent?.DyingInChain ?? false)) ClearDying(this);
            stage.Physics.OnReparented(this);
            var activityChanged = wasActive != ActiveAndNotDying;
            stage.Reparented(this, activityChanged);
            if (!activityChanged && !keepWorldPose) Moved();
        }
    }

    // ---- behaviours ----

    public T Add<T>() where T : Behaviour, new() => Add(new T());

    /// <summary>Attaches a behaviour; on a live entity its creation and activation run at once.</summary>
    public T Add<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.Entity == this) throw new InvalidOperationException($"behaviour is already on '{Name}'");
        if (behaviour.Entity != null) throw new InvalidOperationException("behaviour already belongs to another entity");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        behaviour.Entity = this;
        _behaviours.Add(behaviour);
        Stage?.BehaviourAdded(behaviour);
        return behaviour;
    }

    internal void RemoveDetached(Behaviour behaviour)
    {
        _behaviours.Remove(behaviour);
        behaviour.destroyed = true;
    }

    internal void RemoveBehaviourEntry(Behaviour behaviour) => _behaviours.Remove(behaviour);

    public T? Get<T>() where T : class
    {
        foreach (var b in _behaviours)
        {
            if (b is T t && !b.destroyed) return t;
        }
        return null;
    }

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? found) where T : class
    {
        found = Get<T>();
        return found != null;
    }

    /// <summary>First behaviour of the type on this entity or any descendant, depth-first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All behaviours of the type on this entity and its descendants, depth-first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var b in _behaviours)
        {
            if (b is T t && !b.destroyed) into.Add(t);
        }
        foreach (var c in _children) c.CollectInChildren(into, includeInactive);
    }

    public Entity? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
        }
        return null;
    }

    /// <summary>Destroys the entity and its descendants at the end of the running phase.</summary>
    public void Destroy()
    {
        if (Stage is { } stage) stage.QueueDestroy(this);
        else
        {
            // Off-stage there is nothing to defer; it must not linger among its parent's children.
            DetachFromParent();
            DestroyDetached();
        }
    }

    internal void DestroyDetached()
    {
        foreach (var c in _children) c.DestroyDetached();
        foreach (var b in _behaviours) b.destroyed = true;
        IsDestroyed = true;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => $"{Name} [{Tag}]";
}
