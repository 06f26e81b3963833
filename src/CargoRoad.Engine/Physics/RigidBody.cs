using CargoRoad.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// A rigid body. It exists in the world while the behaviour is active; its pose drives its entity's world pose
/// after every physics step. Colliders on its entity and on descendants without a body of their own belong to it.
/// Angles are degrees, angular speeds degrees per second.
/// </summary>
public sealed class RigidBody : Behaviour
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass = 1f;
    private bool _autoMass;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;
    private bool _simulated = true;
    private bool _fixedRotation;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? Body { get; set; }

    /// <summary>Order of activation; keeps every per-step pass in a fixed order.</summary>
    internal long Order { get; set; }

    internal PhysicsWorld? World { get; set; }

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            World?.BodyKindChanged(this);
        }
    }

    /// <summary>Mass in kilograms; the colliders' densities only shape how it is spread, unless <see cref="AutoMass"/>.</summary>
    public float Mass
    {
        get => Body != null && _autoMass ? Body.Mass : _mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
            _mass = value;
            World?.ApplyMass(this);
        }
    }

    /// <summary>When set, the mass comes from the colliders' densities and areas.</summary>
    public bool AutoMass
    {
        get => _autoMass;
        set
        {
            _autoMass = value;
            World?.ApplyMass(this);
        }
    }

    /// <summary>Linear velocity damping per second.</summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set
        {
            _linearDrag = Math.Max(0, value);
            if (Body != null) Body.LinearDamping = _linearDrag;
        }
    }

    /// <summary>Angular velocity damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0, value);
            if (Body != null) Body.AngularDamping = _angularDrag;
        }
    }

    /// <summary>Multiplier of the world's gravity for this body; 0 floats, negative lifts.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null) PhysicsWorld.ApplyGravityMode(this, Body);
        }
    }

    /// <summary>A body that is not simulated stays in the world's books but neither moves nor touches anything.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            World?.SimulatedChanged(this);
        }
    }

    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            _fixedRotation = value;
            if (Body != null)
            {
                Body.FixedRotation = value;
                World?.ApplyMass(this);
            }
        }
    }

    public Vector2 Velocity
    {
        get => Body != null ? Body.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && _kind != BodyKind.Static) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity * AetherMath.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null && _kind != BodyKind.Static) Body.AngularVelocity = value * AetherMath.DegToRad;
        }
    }

    /// <summary>World position of the body's origin (its entity's position).</summary>
    public new Vector2 Position
    {
        get => Body != null ? Body.Position.ToNumerics() : new Vector2(Entity.Position.X, Entity.Position.Y);
        set
        {
            var p = Entity.Position;
            Entity.Position = new System.Numerics.Vector3(value, p.Z);
        }
    }

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get => Body != null ? Body.Rotation * AetherMath.RadToDeg : Entity.Rotation;
        set => Entity.Rotation = value;
    }

    /// <summary>True while the body rests and the solver skips it.</summary>
    public bool Sleeping => Body is { Awake: false };

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    /// <summary>A force acting through the centre of mass for the coming physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is { BodyType: BodyType.Dynamic } b) b.ApplyForce(force.ToAether());
    }

    /// <summary>A force at a world point for the coming physics step.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint)
    {
        if (Body is { BodyType: BodyType.Dynamic } b) b.ApplyForce(force.ToAether(), worldPoint.ToAether());
    }

    /// <summary>An instant change of momentum through the centre of mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is { BodyType: BodyType.Dynamic } b) b.ApplyLinearImpulse(impulse.ToAether());
    }

    /// <summary>A torque in newton-metres for the coming physics step, counter-clockwise positive.</summary>
    public void AddTorque(float torque)
    {
        if (Body is { BodyType: BodyType.Dynamic } b) b.ApplyTorque(torque);
    }

    /// <summary>World point of a point given in the body's own frame.</summary>
    public Vector2 GetWorldPoint(Vector2 local) =>
        Body != null ? Body.GetWorldPoint(local.ToAether()).ToNumerics() : Position + Entity.Rotate(local, Rotation);

    /// <summary>Depth in the entity tree, refreshed before poses are written back.</summary>
    internal int Depth { get; set; }

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;

    internal float StoredMass => _mass;

    /// <summary>Keeps the motion of a body leaving the world, for when it comes back.</summary>
    internal void Remember(Vector2 velocity, float angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    protected internal override void OnActivate() => Stage.Physics.AddBody(this);

    protected internal override void OnDeactivate() => World?.RemoveBody(this);
}
