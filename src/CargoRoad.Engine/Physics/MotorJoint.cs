namespace CargoRoad.Engine.Physics;

/// <summary>
/// A joint with a motor: speeds in degrees per second of the connected body relative to this one,
/// counter-clockwise positive. Subclasses push the values to their library joint.
/// </summary>
public abstract class MotorJoint : PhysicsJoint
{
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;

    public bool UseMotor
    {
        get => _useMotor;
        set
        {
            _useMotor = value;
            PushMotor();
        }
    }

    /// <summary>Target speed in degrees per second; on a wheel, negative drives the car to +x.</summary>
    public float MotorSpeed
    {
        get => _motorSpeed;
        set
        {
            _motorSpeed = value;
            PushMotor();
        }
    }

    /// <summary>Largest torque the motor may use to reach its speed, in newton-metres.</summary>
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set
        {
            _maxMotorTorque = Math.Max(0, value);
            PushMotor();
        }
    }

    public JointMotor Motor
    {
        get => new(_motorSpeed, _maxMotorTorque);
        set
        {
            _motorSpeed = value.MotorSpeed;
            _maxMotorTorque = Math.Max(0, value.MaxMotorTorque);
            PushMotor();
        }
    }

    /// <summary>Motor speed as the library wants it.</summary>
    private protected float MotorSpeedRadians => _motorSpeed * AetherMath.DegToRad;

    /// <summary>Writes enabled, speed and torque to the made joint, if there is one.</summary>
    private protected abstract void PushMotor();
}
