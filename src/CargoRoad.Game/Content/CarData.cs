namespace CargoRoad.Game.Content;

/// <summary>
/// One car of the roster as the content file describes it; positions are in the car body's frame. Members without
/// a default must be in the file; the others default to the values a car has when the file leaves them out.
/// </summary>
public sealed class CarData
{
    // What a car has when its file leaves a member out; the car behaviour starts from the same values.
    public const float DefaultWheelFriction = 1f;
    public const float DefaultNitro = 10;
    public const float DefaultBrake = 25;
    public const float DefaultFuel = 100;
    public const float DefaultPowerReverse = 250;
    public const float DefaultFrontDistanceCamera = -0.5f;
    public const float DefaultReverseDistanceCamera = -2.0f;

    /// <summary>Read-only, so each car copies it into a ratio array of its own.</summary>
    public static ReadOnlySpan<float> DefaultGears => [10, 10, 2.3f, 2.0f, 1.9f, 1.7f];

    [Limit(0, 63)] public required int Index { get; init; }
    public required string Name { get; init; }
    public bool Selectable { get; init; } = true;
    public required GarageData Garage { get; init; }

    [Limit(0.05, 50)] public required float BodyMass { get; init; }
    [Limit(0.05, 50)] public required float WheelMass { get; init; }
    [Limit(0, 5)] public float WheelFriction { get; init; } = DefaultWheelFriction;

    // Upgrades add to torque, speed, brake and fuel, so these caps leave room above the factory values.
    [Limit(0.1, 100)] public required float CarTorque { get; init; }
    [Limit(1, 5000)] public required float CarPower { get; init; }
    [Limit(1, 20000)] public required float MaxGearUp { get; init; }
    [Limit(0, 20000)] public required float MinGearDown { get; init; }
    [Limit(0, 1000)] public float CarNitro { get; init; } = DefaultNitro;
    [Limit(0, 1000)] public float CarBrake { get; init; } = DefaultBrake;
    [Limit(1, 10000)] public float CarFuel { get; init; } = DefaultFuel;
    [Limit(0, 5000)] public float CarPowerReverse { get; init; } = DefaultPowerReverse;
    [Limit(-20, 20)] public float FrontDistanceCamera { get; init; } = DefaultFrontDistanceCamera;
    [Limit(-20, 20)] public float ReverseDistanceCamera { get; init; } = DefaultReverseDistanceCamera;

    /// <summary>Ratios by gear slot: reverse, first, then the automatic gears.</summary>
    [Count(3, 12), Limit(0.1, 100)] public float[] Gears { get; init; } = [.. DefaultGears];

    public required SuspensionData Suspension { get; init; }
    public required WheelData BackWheel { get; init; }
    public required WheelData FrontWheel { get; init; }

    /// <summary>Convex outlines (3 to 8 points each) that make the body's collision shape.</summary>
    [Count(1, 16)] public required HullData[] Hull { get; init; }

    /// <summary>Drawn parts, back to front.</summary>
    [Count(1, 64)] public required PartData[] Parts { get; init; }

    public required AreaData Bed { get; init; }
    public required PointData Exhaust { get; init; }
    public required PointData Engine { get; init; }
    public required PointData Mount { get; init; }
    /// <summary>The trailers of slots 1 up, in the garage's order; slot 0, no trailer, is not listed.</summary>
    [Count(1, 64)] public required TrailerData[] Trailers { get; init; }
}
