using CargoRoad.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// A shape that collides or, as a trigger, reports overlaps. It belongs to the body on its own entity or, failing
/// that, to the nearest ancestor's body at its pose relative to it; with no body above it, it is static.
/// Sizes are in the entity's local units and scale with the entity.
/// </summary>
public abstract class Collider : Behaviour
{
    private float _friction = 0.4f;
    private float _bounce;
    private float _density = 1f;
    private bool _isTrigger;
    private Vector2 _offset;

    /// <summary>The body this collider's shapes are on: its owner's, or one of its own when static.</summary>
    internal Body? HostBody { get; set; }

    /// <summary>The body this collider belongs to; null when it is static.</summary>
    public RigidBody? AttachedBody { get; internal set; }

    /// <summary>True when the collider made its own static body because no body is above it.</summary>
    internal bool OwnsHostBody { get; set; }

    internal List<Fixture> Fixtures { get; } = [];

    /// <summary>The entity scale the shapes were built at; a change rebuilds them.</summary>
    internal Vector2 BuiltScale { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal long Order { get; set; }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0, value);
            foreach (var f in Fixtures) f.Friction = _friction;
        }
    }

    /// <summary>Restitution: 0 does not bounce, 1 bounces back fully.</summary>
    public float Bounce
    {
        get => _bounce;
        set
        {
            _bounce = Math.Max(0, value);
            foreach (var f in Fixtures) f.Restitution = _bounce;
        }
    }

    /// <summary>Spreads the body's mass; with an auto-mass body, sets it.</summary>
    public float Density
    {
        get => _density;
        set
        {
            _density = Math.Max(0, value);
            Changed();
        }
    }

    /// <summary>A trigger does not collide; it reports enter, stay and exit instead.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Changed();
        }
    }

    /// <summary>Centre of the shape in the entity's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Changed();
        }
    }

    /// <summary>Adds this collider's shapes, placed by <paramref name="place"/> from entity-local units to the host body's frame.</summary>
    internal abstract void BuildShapes(in ShapePlacement place, float density, List<Shape> into);

    /// <summary>Call when a shape parameter changes so the fixtures are rebuilt.</summary>
    protected void Changed() => World?.RebuildCollider(this);

    protected internal override void OnActivate() => Stage.Physics.AddCollider(this);

    protected internal override void OnDeactivate() => World?.RemoveCollider(this);
}
