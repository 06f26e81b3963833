using CargoRoad.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// The 2D physics world of a stage. Bodies, colliders and joints join it when their behaviours activate and leave
/// when they deactivate. After each step the bodies' poses are written to their entities (parents first) and the
/// trigger overlaps are worked out; the stage then delivers the trigger hooks outside the world step, so any hook
/// may add or remove bodies. Layers: which pairs collide and which see each other through triggers are two
/// separate tables, everything on by default.
/// Trigger hooks: enter once when two entities' colliders begin to overlap (at least one a trigger), stay once per
/// step while they do, exit when they stop or when a collider goes away (disabled, deactivated or destroyed); the
/// exit comes with the next step. A collider whose body is removed or added stays the same collider on another
/// body: its overlaps go on while they still touch (a bodiless collider is static, and static meets static never). Each active behaviour on
/// both colliders' entities hears them, and so do those on the entity owning the body a collider rides on, if
/// that is another entity. The argument is always the other collider's entity.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    // The library keeps scratch edge shapes for chain contacts and ray casts in static fields, so two worlds
    // stepping on two threads (parallel tests, tools) would corrupt each other's results. One world at a time.
    private static readonly Lock LibraryGate = new();

    private readonly Stage _stage;
    private readonly World _world;
    private readonly Body _ground;
    private readonly LayerMatrix _collide = new();
    private readonly LayerMatrix _detect = new();
    private readonly List<RigidBody> _bodies = [];
    private readonly List<RigidBody> _writeOrder = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<PhysicsJoint> _joints = [];
    private readonly List<Shape> _shapes = [];
    private readonly TriggerTracker _triggers;
    private long _order;
    private bool _writeOrderStale;

    internal PhysicsWorld(Stage stage)
    {
        _stage = stage;
        _world = new World(new AVector2(0, -9.81f));
        _world.ContactManager.ContactFilter = ShouldTouch;
        _ground = _world.CreateBody(AVector2.Zero, 0, BodyType.Static);
        _triggers = new TriggerTracker(stage);
    }

    internal Stage Stage => _stage;

    /// <summary>Gravity in world units per second squared; (0, −9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>
    /// Bytes the physics library allocated inside its world steps on the stepping thread, summed since the world
    /// was made. Kept apart so our own per-frame allocations can be measured without the library's.
    /// </summary>
    public long LibraryAllocatedBytes { get; private set; }

    /// <summary>Bodies now in the world.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Pairs of entities whose colliders overlap through a trigger after the last step.</summary>
    public int TriggerOverlapCount => _triggers.OverlapCount;

    /// <summary>Whether solid colliders on the two layers collide (both ways).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (_collide.Set(a, b, collide)) RefilterAll();
    }

    public bool GetLayerCollision(int a, int b) => _collide.Get(a, b);

    /// <summary>Whether a trigger on one layer sees colliders on the other (both ways).</summary>
    public void SetLayerTrigger(int a, int b, bool detect)
    {
        if (_detect.Set(a, b, detect)) RefilterAll();
    }

    public bool GetLayerTrigger(int a, int b) => _detect.Get(a, b);

    /// <summary>
    /// The nearest non-trigger collider hit by the segment from <paramref name="from"/> to <paramref name="to"/>
    /// on a layer in <paramref name="layerMask"/>.
    /// </summary>
    public bool Raycast(Vector2 from, Vector2 to, out RaycastHit hit, int layerMask = -1)
    {
        RaycastHit best = default;
        var found = false;
        if (Vector2.DistanceSquared(from, to) > 0)
        {
            using var gate = LibraryGate.EnterScope();
            _world.RayCast((fixture, point, normal, fraction) =>
            {
                if (fixture.IsSensor || fixture.Tag is not Collider c) return -1;
                if ((layerMask & (1 << c.Entity.Layer)) == 0) return -1;
                best = new RaycastHit(c, point.ToNumerics(), normal.ToNumerics(), fraction);
                found = true;
                return fraction;
            }, from.ToAether(), to.ToAether());
        }
        hit = best;
        return found;
    }

    /// <summary>
    /// Adds to <paramref name="into"/> each non-trigger collider with a shape whose bounding box overlaps the box
    /// from <paramref name="min"/> to <paramref name="max"/>, once each; a collider that is a trigger is skipped.
    /// </summary>
    public void QueryBox(Vector2 min, Vector2 max, List<Collider> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var box = new AABB(min.ToAether(), max.ToAether());
        using var gate = LibraryGate.EnterScope();
        _world.QueryAABB(fixture =>
        {
            if (fixture.IsSensor || fixture.Tag is not Collider c || into.Contains(c)) return true;
            for (var i = 0; i < fixture.Shape.ChildCount; i++)
            {
                fixture.GetAABB(out var shape, i);
                if (!AABB.TestOverlap(ref shape, ref box)) continue;
                into.Add(c);
                break;
            }
            return true;
        }, ref box);
    }

    /// <summary>
    /// The world bounding box of the collider's shapes at their bodies' poses now, a pose set since the last step
    /// included; false when it has none in the world.
    /// </summary>
    public bool BoundsOf(Collider collider, out Vector2 min, out Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(collider);
        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        if (collider.World != this) return false;
        foreach (var fixture in collider.Fixtures)
        {
            // The library's own boxes wait for the next step after a teleport; the body's transform does not.
            fixture.Body.GetTransform(out var pose);
            for (var i = 0; i < fixture.Shape.ChildCount; i++)
            {
                fixture.Shape.ComputeAABB(out var shape, ref pose, i);
                min = Vector2.Min(min, shape.LowerBound.ToNumerics());
                max = Vector2.Max(max, shape.UpperBound.ToNumerics());
            }
        }
        return collider.Fixtures.Count > 0;
    }

    // ---- stepping ----

    internal void Step(float dt)
    {
        for (var i = 0; i < _joints.Count; i++) Link(_joints[i]);
        var gravity = _world.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (body.BodyType == BodyType.Dynamic && body.IgnoreGravity && body.Awake && body.Enabled)
                body.ApplyForce(gravity * (body.Mass * rb.GravityScale));
        }
        // The wait for the gate is counted with the library: it is there only because of the library.
        var before = GC.GetAllocatedBytesForCurrentThread();
        lock (LibraryGate) _world.Step(dt);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        WritePoses();
        _triggers.Collect(_world);
    }

    internal void DeliverTriggers() => _triggers.Deliver();

    private void WritePoses()
    {
        if (_writeOrderStale)
        {
            _writeOrder.Clear();
            _writeOrder.AddRange(_bodies);
            _writeOrderStale = false;
        }
        // Parents first, so a child's world pose is written against its parent's new pose.
        foreach (var rb in _writeOrder) rb.Depth = DepthOf(rb.Entity);
        for (var i = 1; i < _writeOrder.Count; i++)
        {
            var item = _writeOrder[i];
            var j = i - 1;
            while (j >= 0 && Before(item, _writeOrder[j]))
            {
                _writeOrder[j + 1] = _writeOrder[j];
                j--;
            }
            _writeOrder[j + 1] = item;
        }
        foreach (var rb in _writeOrder)
        {
            var body = rb.Body!;
            if (body.BodyType == BodyType.Static || !body.Enabled) continue;
            rb.Entity.SetWorldPoseSilently(body.Position.ToNumerics(), body.Rotation * AetherMath.RadToDeg);
        }
    }

    private static bool Before(RigidBody a, RigidBody b) => a.Depth < b.Depth || (a.Depth == b.Depth && a.Order < b.Order);

    private static int DepthOf(Entity e)
    {
        var depth = 0;
        for (var p = e.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    // ---- bodies ----

    internal void AddBody(RigidBody rb)
    {
        if (rb.Body != null) return;
        var e = rb.Entity;
        var body = _world.CreateBody(PositionOf(e), e.Rotation * AetherMath.DegToRad, KindOf(rb.Kind));
        body.Tag = rb;
        body.LinearDamping = rb.LinearDrag;
        body.AngularDamping = rb.AngularDrag;
        body.FixedRotation = rb.FixedRotation;
        ApplyGravityMode(rb, body);
        rb.Body = body;
        rb.World = this;
        rb.Order = ++_order;
        if (rb.Kind != BodyKind.Static)
        {
            body.LinearVelocity = rb.StoredVelocity.ToAether();
            body.AngularVelocity = rb.StoredAngularVelocity * AetherMath.DegToRad;
        }
        _bodies.Add(rb);
        _writeOrderStale = true;
        // Colliders below that belonged to a body further up, or were static, move onto this one.
        ReattachSubtree(e);
        ApplyMass(rb);
        body.Enabled = rb.Simulated;
        for (var i = 0; i < _joints.Count; i++) Link(_joints[i]);
    }

    internal void RemoveBody(RigidBody rb)
    {
        if (rb.Body is not { } body) return;
        rb.Remember(body.LinearVelocity.ToNumerics(), body.AngularVelocity * AetherMath.RadToDeg);
        for (var i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.MadeA == body || j.MadeB == body) Unmake(j);
        }
        rb.Body = null;
        rb.World = null;
        _bodies.Remove(rb);
        _writeOrderStale = true;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.AttachedBody == rb) Detach(c);
        }
        _world.Remove(body);
        // Their colliders fall back to the next body up, or become static.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.HostBody == null) Attach(c);
        }
    }

    internal void BodyKindChanged(RigidBody rb)
    {
        if (rb.Body is not { } body) return;
        body.BodyType = KindOf(rb.Kind);
        ApplyMass(rb);
        body.Awake = true;
    }

    internal void SimulatedChanged(RigidBody rb)
    {
        if (rb.Body is { } body) body.Enabled = rb.Simulated;
    }

    internal static void ApplyGravityMode(RigidBody rb, Body body)
    {
        // The library has one gravity for all; other scales switch it off and add their own share as a force.
        body.IgnoreGravity = rb.GravityScale != 1f;
    }

    /// <summary>Sets the chosen mass, keeping the colliders' spread of it for the inertia.</summary>
    internal void ApplyMass(RigidBody rb)
    {
        if (rb.Body is not { } body || body.BodyType != BodyType.Dynamic) return;
        body.ResetMassData();
        if (rb.AutoMass) return;
        var shapeMass = body.Mass;
        var shapeInertia = body.Inertia;
        var mass = rb.StoredMass;
        body.Mass = mass;
        if (shapeMass > 0 && shapeInertia > 0 && !body.FixedRotation) body.Inertia = shapeInertia * mass / shapeMass;
    }

    private static BodyType KindOf(BodyKind kind) => kind switch
    {
        BodyKind.Kinematic => BodyType.Kinematic,
        BodyKind.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    // ---- colliders ----

    internal void AddCollider(Collider c)
    {
        if (c.World != null) return;
        c.World = this;
        c.Order = ++_order;
        _colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.World != this) return;
        Detach(c);
        _triggers.Break(c.Entity);
        _colliders.Remove(c);
        c.World = null;
    }

    /// <summary>Rebuilds a collider's shapes on the same body (size, offset or pose relative to the body changed).</summary>
    internal void RebuildCollider(Collider c)
    {
        if (c.World != this) return;
        Detach(c);
        Attach(c);
    }

    private void Attach(Collider c)
    {
        var e = c.Entity;
        var owner = FindOwner(e);
        Body host;
        ShapePlacement place;
        var scale = e.LossyScale;
        var scale2 = new Vector2(scale.X, scale.Y);
        if (owner != null)
        {
            host = owner.Body!;
            var oe = owner.Entity;
            var offset = PositionOf(e) - PositionOf(oe);
            var rel = Entity.Rotate(offset.ToNumerics(), -oe.Rotation);
            place = new ShapePlacement(rel, e.Rotation - oe.Rotation, scale2);
            c.OwnsHostBody = false;
        }
        else
        {
            host = _world.CreateBody(PositionOf(e), e.Rotation * AetherMath.DegToRad, BodyType.Static);
            host.Tag = c;
            place = new ShapePlacement(Vector2.Zero, 0, scale2);
            c.OwnsHostBody = true;
        }
        c.HostBody = host;
        c.AttachedBody = owner;
        c.BuiltScale = scale2;
        _shapes.Clear();
        // Triggers carry no mass, so a large trigger area does not shift the body's balance.
        c.BuildShapes(place, c.IsTrigger ? 0 : c.Density, _shapes);
        foreach (var shape in _shapes)
        {
            var f = host.CreateFixture(shape);
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounce;
            c.Fixtures.Add(f);
        }
        _shapes.Clear();
        if (owner != null) ApplyMass(owner);
        // A new shape on a resting body would get no contact updates, and its overlaps would seem to end.
        if (host.BodyType != BodyType.Static) host.Awake = true;
    }

    private void Detach(Collider c)
    {
        if (c.HostBody is not { } host) return;
        if (c.OwnsHostBody)
        {
            _world.Remove(host);
        }
        else
        {
            foreach (var f in c.Fixtures) host.Remove(f);
            if (c.AttachedBody is { Body: not null } owner) ApplyMass(owner);
        }
        c.Fixtures.Clear();
        c.HostBody = null;
        c.AttachedBody = null;
        c.OwnsHostBody = false;
    }

    private static RigidBody? FindOwner(Entity e)
    {
        for (var p = e; p != null; p = p.Parent)
        {
            var behaviours = p.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is RigidBody { Body: not null } rb) return rb;
            }
        }
        return null;
    }

    /// <summary>Moves every collider in the subtree onto the body it now belongs to.</summary>
    private void ReattachSubtree(Entity e) => ReattachSubtree(e, e);

    private void ReattachSubtree(Entity e, Entity root)
    {
        var behaviours = e.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Collider { World: not null } c || c.World != this) continue;
            var owner = FindOwner(e);
            if (owner == c.AttachedBody && c.HostBody != null)
            {
                // Same body; the pose relative to it changed only if the body sits above the moved part.
                if (owner != null && !IsWithin(owner.Entity, root)) RebuildCollider(c);
                continue;
            }
            Detach(c);
            Attach(c);
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) ReattachSubtree(children[i], root);
    }

    // ---- joints ----

    internal void AddJoint(PhysicsJoint j)
    {
        if (j.World != null) return;
        j.World = this;
        j.Order = ++_order;
        _joints.Add(j);
        Link(j);
    }

    internal void RemoveJoint(PhysicsJoint j)
    {
        if (j.World != this) return;
        Unmake(j);
        _joints.Remove(j);
        j.World = null;
    }

    internal void RelinkJoint(PhysicsJoint j)
    {
        if (j.World != this) return;
        Unmake(j);
        Link(j);
    }

    /// <summary>Makes the joint once both bodies are in the world; remakes it if either body changed.</summary>
    private void Link(PhysicsJoint j)
    {
        var a = j.OwnBody?.Body;
        var connected = j.ConnectedBody;
        var b = connected.IsAlive() ? connected.Body : null;
        if (a == null || (connected != null && b == null))
        {
            Unmake(j);
            return;
        }
        var other = b ?? _ground;
        if (j.Made != null && j.MadeA == a && j.MadeB == other) return;
        Unmake(j);
        if (a == other) return;
        var made = j.Make(a, other, b != null);
        if (made == null) return;
        _world.Add(made);
        j.Made = made;
        j.MadeA = a;
        j.MadeB = other;
    }

    private void Unmake(PhysicsJoint j)
    {
        if (j.Made is not { } made) return;
        _world.Remove(made);
        j.Made = null;
        j.MadeA = null;
        j.MadeB = null;
    }

    // ---- entity changes from the core ----

    /// <summary>An entity's world pose or scale changed: its subtree's bodies follow, keeping their relative poses.</summary>
    internal void OnEntityMoved(Entity entity)
    {
        if (_bodies.Count == 0 && _colliders.Count == 0) return;
        if (entity.Stage != _stage) return;
        MoveSubtree(entity, entity);
    }

    private void MoveSubtree(Entity e, Entity moved)
    {
        var behaviours = e.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case RigidBody { Body: { } body, World: not null }:
                    body.SetTransform(PositionOf(e), e.Rotation * AetherMath.DegToRad);
                    body.Awake = true;
                    break;
                case Collider { HostBody: { } host } c when c.World == this:
                    var scale = e.LossyScale;
                    if (c.BuiltScale != new Vector2(scale.X, scale.Y)) RebuildCollider(c);
                    else if (c.OwnsHostBody) host.SetTransform(PositionOf(e), e.Rotation * AetherMath.DegToRad);
                    else if (!IsWithin(c.AttachedBody!.Entity, moved)) RebuildCollider(c);
                    break;
            }
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) MoveSubtree(children[i], moved);
    }

    private static bool IsWithin(Entity e, Entity root)
    {
        for (var p = e; p != null; p = p.Parent)
        {
            if (p == root) return true;
        }
        return false;
    }

    /// <summary>An entity changed parent: colliders below it may now belong to another body.</summary>
    internal void OnReparented(Entity entity)
    {
        if (_colliders.Count == 0 || entity.Stage != _stage) return;
        ReattachSubtree(entity);
    }

    internal void OnLayerChanged(Entity entity)
    {
        var behaviours = entity.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Collider c || c.World != this) continue;
            Refilter(c);
        }
    }

    /// <summary>Makes the world ask the layer filter again for every contact of the collider.</summary>
    private static void Refilter(Collider c)
    {
        foreach (var f in c.Fixtures)
        {
            // Changing the category is the library's public way to re-run the filter; the value itself is unused.
            f.CollisionCategories = Category.None;
            f.CollisionCategories = Category.All;
        }
    }

    private void RefilterAll()
    {
        foreach (var c in _colliders) Refilter(c);
    }

    private bool ShouldTouch(Fixture a, Fixture b)
    {
        if (a.Tag is not Collider ca || b.Tag is not Collider cb) return true;
        var la = ca.Entity.Layer;
        var lb = cb.Entity.Layer;
        return a.IsSensor || b.IsSensor ? _detect.Get(la, lb) : _collide.Get(la, lb);
    }

    private static AVector2 PositionOf(Entity e)
    {
        var p = e.Position;
        return new AVector2(p.X, p.Y);
    }

    public void Dispose()
    {
        _triggers.Clear();
        _world.Clear();
        _bodies.Clear();
        _writeOrder.Clear();
        _colliders.Clear();
        _joints.Clear();
    }
}
