using System.Numerics;

namespace CargoRoad.Bench;

/// <summary>
/// Where the bodies of the hauling scene go and how it is driven, shared by the two builds of it. Offsets are
/// multiples of 1/8 so a child's world position comes out the same whether added to its parent's or written out.
/// </summary>
public static class HaulingLayout
{
    public const float DegToRad = MathF.PI / 180f;
    public const int StepsPerLeg = 400;
    public const float DriveSpeed = 600f;
    public const float DriveTorque = 200f;
    public const int TerrainPoints = 2000;
    public const int CargoColumns = 25;

    public const float CarMass = 10;
    public const float WheelMass = 1;
    public const float TrailerMass = 4;
    public const float WheelRadius = 0.375f;
    public const float Spring = 4;
    public const float Damping = 0.7f;
    public const float AngularDrag = 0.05f;
    public const float BodyFriction = 0.4f;

    public static readonly Vector2 CarSize = new(3, 0.625f);
    public static readonly Vector2 BedOffset = new(-0.75f, 0.75f);
    public static readonly Vector2 BedSize = new(1.375f, 0.75f);
    public static readonly Vector2 BackAxle = new(-1.125f, -0.625f);
    public static readonly Vector2 FrontAxle = new(1.125f, -0.625f);
    public static readonly Vector2 TrailerOffset = new(-3.25f, -0.25f);
    public static readonly Vector2 TrailerSize = new(2, 0.375f);
    public static readonly Vector2 Hitch = new(1.375f, 0);
    public const float CargoSize = 0.375f;

    public static float GroundAt(float x) => 1.5f * MathF.Sin(x * 0.05f) + 0.3f * MathF.Sin(x * 0.23f);

    public static Vector2[] Terrain()
    {
        var points = new Vector2[TerrainPoints];
        for (var i = 0; i < points.Length; i++)
        {
            var x = -50 + i * 0.5f;
            points[i] = new Vector2(x, GroundAt(x));
        }
        return points;
    }

    public static Vector2 Car => new(20, Eighths(GroundAt(20) + 1.25f));

    public static Vector2 CargoSpot(int i)
    {
        var x = 25 + i % CargoColumns * 0.75f;
        return new Vector2(x, Eighths(GroundAt(x)) + 1 + i / CargoColumns * 0.625f);
    }

    /// <summary>Back wheel motor speed in degrees per second for the step about to run: forward on even legs, back on odd ones.</summary>
    public static float LegSpeed(int step) => (step / StepsPerLeg % 2 == 0 ? -1f : 1f) * DriveSpeed;

    /// <summary>True on the steps where the drive changes direction.</summary>
    public static bool LegStarts(int step) => step % StepsPerLeg == 0;

    /// <summary>The suspension axis both builds give the library: straight up, as our layer turns 90 degrees into a vector.</summary>
    public static Vector2 Axis => new(MathF.Cos(90 * DegToRad), MathF.Sin(90 * DegToRad));

    private static float Eighths(float v) => MathF.Round(v * 8) / 8;
}
