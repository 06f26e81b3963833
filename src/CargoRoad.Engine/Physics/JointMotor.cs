namespace CargoRoad.Engine.Physics;

/// <summary>Motor settings of a joint, set as one. Speed in degrees per second.</summary>
public struct JointMotor
{
    public JointMotor(float motorSpeed, float maxMotorTorque)
    {
        MotorSpeed = motorSpeed;
        MaxMotorTorque = maxMotorTorque;
    }

    public float MotorSpeed { get; set; }

    public float MaxMotorTorque { get; set; }
}
