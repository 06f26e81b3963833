using CargoRoad.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using Vector2 = System.Numerics.Vector2;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// A joint between the body on its own entity and <see cref="ConnectedBody"/>. It is made as soon as both bodies
/// exist in the world and remade when either is removed and added again, so settings survive body changes.
/// Anchors are in the bodies' own frames, in world units (entity scale does not apply).
/// </summary>
public abstract class PhysicsJoint : Behaviour
{
    private RigidBody? _connected;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _collideConnected;

    internal AJoint? Made { get; set; }

    internal Body? MadeA { get; set; }

    internal Body? MadeB { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal long Order { get; set; }

    /// <summary>The other body; re-linked on the next physics step after a change.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connected;
        set
        {
            if (_connected == value) return;
            _connected = value;
            Relink();
        }
    }

    /// <summary>Anchor point in the frame of the body on this joint's entity.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            AnchorsChanged();
        }
    }

    /// <summary>Anchor point in the connected body's frame (in world coordinates when there is no connected body).</summary>
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            AnchorsChanged();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool CollideConnected
    {
        get => _collideConnected;
        set
        {
            if (_collideConnected == value) return;
            _collideConnected = value;
            Relink();
        }
    }

    /// <summary>The body on this joint's own entity.</summary>
    public RigidBody? OwnBody => Entity?.Get<RigidBody>();

    /// <summary>Drops the made joint so the next step makes it again from the settings.</summary>
    protected void Relink() => World?.RelinkJoint(this);

    /// <summary>Anchor edits go straight into a made joint; the base remakes it.</summary>
    protected virtual void AnchorsChanged() => Relink();

    internal void SetConnectedAnchorSilently(Vector2 value) => _connectedAnchor = value;

    /// <summary>Makes the library joint between the two bodies; <paramref name="b"/> is the ground body when unconnected.</summary>
    internal abstract AJoint? Make(Body a, Body b, bool connected);

    /// <summary>Called when the made joint is dropped.</summary>
    internal virtual void Unmade() { }

    protected internal override void OnActivate() => Stage.Physics.AddJoint(this);

    protected internal override void OnDeactivate() => World?.RemoveJoint(this);
}
