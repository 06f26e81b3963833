namespace CargoRoad.Bench;

/// <summary>A body's pose and motion, for comparing two worlds bit for bit. Angles in radians.</summary>
public readonly record struct BodyPose(float X, float Y, float Angle, float VelocityX, float VelocityY, float Spin);
