namespace CargoRoad.Engine.Physics;

/// <summary>Spring settings of a wheel joint, set as one.</summary>
public struct JointSuspension
{
    public JointSuspension(float dampingRatio, float frequency, float angle)
    {
        DampingRatio = dampingRatio;
        Frequency = frequency;
        Angle = angle;
    }

    /// <summary>1 is critical damping.</summary>
    public float DampingRatio { get; set; }

    /// <summary>Spring frequency in Hz; 0 means no spring.</summary>
    public float Frequency { get; set; }

    /// <summary>Direction of travel in degrees in the car body's frame; 90 is straight up.</summary>
    public float Angle { get; set; }
}
