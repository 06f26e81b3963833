using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using ARevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// A pin between the body on this entity and <see cref="PhysicsJoint.ConnectedBody"/>, or the world when that is
/// null. With <see cref="AutoConfigureConnectedAnchor"/> the connected anchor is taken, when the joint is made, as
/// the point that lies under <see cref="PhysicsJoint.Anchor"/>, so connecting never yanks the bodies together.
/// Angles in degrees; speeds in degrees per second of the connected body relative to this one, counter-clockwise
/// positive.
/// </summary>
public sealed class HingeJoint : MotorJoint
{
    private bool _useLimits;
    private float _lower;
    private float _upper;

    private ARevoluteJoint? Joint => Made as ARevoluteJoint;

    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    private protected override void PushMotor()
    {
        if (Joint is not { } j) return;
        j.MotorEnabled = UseMotor;
        j.MotorSpeed = MotorSpeedRadians;
        j.MaxMotorTorque = MaxMotorTorque;
    }

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            _useLimits = value;
            if (Joint is { } j) j.LimitEnabled = value;
        }
    }

    /// <summary>Lowest joint angle in degrees.</summary>
    public float LowerAngle
    {
        get => _lower;
        set
        {
            _lower = value;
            ApplyLimits();
        }
    }

    /// <summary>Highest joint angle in degrees.</summary>
    public float UpperAngle
    {
        get => _upper;
        set
        {
            _upper = value;
            ApplyLimits();
        }
    }

    /// <summary>Turn of the connected body relative to this one since the joint was made, in degrees.</summary>
    public float JointAngle => Joint is { } j ? j.JointAngle * AetherMath.RadToDeg : 0f;

    /// <summary>Degrees per second of the connected body relative to this one.</summary>
    public float JointSpeed => Joint is { } j ? j.JointSpeed * AetherMath.RadToDeg : 0f;

    protected override void AnchorsChanged()
    {
        if (Joint is { } j)
        {
            j.LocalAnchorA = Anchor.ToAether();
            j.LocalAnchorB = ConnectedAnchor.ToAether();
            j.BodyA.Awake = true;
            j.BodyB.Awake = true;
        }
    }

    internal override AJoint? Make(Body a, Body b, bool connected)
    {
        if (AutoConfigureConnectedAnchor)
        {
            var world = a.GetWorldPoint(Anchor.ToAether());
            SetConnectedAnchorSilently(b.GetLocalPoint(world).ToNumerics());
        }
        var (lo, hi) = OrderedLimits();
        var joint = new ARevoluteJoint(a, b, Anchor.ToAether(), ConnectedAnchor.ToAether(), useWorldCoordinates: false)
        {
            MotorEnabled = UseMotor,
            MotorSpeed = MotorSpeedRadians,
            MaxMotorTorque = MaxMotorTorque,
            CollideConnected = CollideConnected,
        };
        joint.SetLimits(lo, hi);
        joint.LimitEnabled = _useLimits;
        return joint;
    }

    private void ApplyLimits()
    {
        if (Joint is not { } j) return;
        var (lo, hi) = OrderedLimits();
        j.SetLimits(lo, hi);
    }

    private (float Lo, float Hi) OrderedLimits()
    {
        var lo = Math.Min(_lower, _upper) * AetherMath.DegToRad;
        var hi = Math.Max(_lower, _upper) * AetherMath.DegToRad;
        return (lo, hi);
    }
}
