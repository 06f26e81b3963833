using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace CargoRoad.Engine.Physics;

/// <summary>
/// A wheel on a sprung axle: goes on the car's entity, <see cref="PhysicsJoint.ConnectedBody"/> is the wheel.
/// <see cref="PhysicsJoint.Anchor"/> is where the wheel's <see cref="PhysicsJoint.ConnectedAnchor"/> (normally its
/// centre, (0, 0)) rests on the car body when the spring is relaxed; it slides along <see cref="SuspensionAngle"/>.
/// Speeds are in degrees per second of the wheel relative to the car, counter-clockwise positive (seen with +y up):
/// a NEGATIVE motor speed turns the wheel clockwise, which rolls the car towards +x.
/// </summary>
public sealed class WheelJoint : MotorJoint
{
    private float _angle = 90f;
    private float _frequency = 2f;
    private float _dampingRatio = 0.7f;

    private AWheelJoint? Joint => Made as AWheelJoint;

    /// <summary>Direction the axle slides along, in degrees in the car body's frame; 90 is straight up.</summary>
    public float SuspensionAngle
    {
        get => _angle;
        set
        {
            _angle = value;
            if (Joint is { } j) j.Axis = j.BodyA.GetWorldVector(AxisOf(value));
        }
    }

    /// <summary>Spring frequency in Hz; 0 means no spring at all (the axle slides freely). Keep it well under 25 Hz.</summary>
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = Math.Max(0, value);
            if (Joint is { } j) j.Frequency = _frequency;
        }
    }

    /// <summary>Spring damping; 1 is critical.</summary>
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = Math.Max(0, value);
            if (Joint is { } j) j.DampingRatio = _dampingRatio;
        }
    }

    public JointSuspension Suspension
    {
        get => new(_dampingRatio, _frequency, _angle);
        set
        {
            DampingRatio = value.DampingRatio;
            Frequency = value.Frequency;
            SuspensionAngle = value.Angle;
        }
    }

    private protected override void PushMotor()
    {
        if (Joint is not { } j) return;
        j.MotorEnabled = UseMotor;
        j.MotorSpeed = MotorSpeedRadians;
        j.MaxMotorTorque = MaxMotorTorque;
    }

    /// <summary>Wheel spin relative to the car in degrees per second (negative while driving to +x).</summary>
    public float JointSpeed => Joint is { } j ? j.JointSpeed * AetherMath.RadToDeg : 0f;

    /// <summary>How far the axle is out of its rest point along the suspension direction.</summary>
    public float JointTranslation => Joint is { } j ? j.JointTranslation : 0f;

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
        if (!connected) return null;
        // The library takes the axis in world coordinates and keeps it in the car body's frame from then on.
        return new AWheelJoint(a, b, ConnectedAnchor.ToAether(), a.GetWorldVector(AxisOf(_angle)), useWorldCoordinates: false)
        {
            LocalAnchorA = Anchor.ToAether(),
            LocalAnchorB = ConnectedAnchor.ToAether(),
            Frequency = _frequency,
            DampingRatio = _dampingRatio,
            MotorEnabled = UseMotor,
            MotorSpeed = MotorSpeedRadians,
            MaxMotorTorque = MaxMotorTorque,
            CollideConnected = CollideConnected,
        };
    }

    private static nkast.Aether.Physics2D.Common.Vector2 AxisOf(float degrees)
    {
        var r = degrees * AetherMath.DegToRad;
        return new(MathF.Cos(r), MathF.Sin(r));
    }
}
