namespace CargoRoad.Game.Content;

/// <summary>
/// One car of the roster as the content file describes it; positions are in the car body's frame. Members without
/// a default must be in the file; the others default to the values a car has when the file leaves them out.
/// </summary>
public sealed class CarData
{
    public required int Index { get; init; }
    public required string Name { get; init; }
    public bool Selectable { get; init; } = true;

    public required float BodyMass { get; init; }
    public required float WheelMass { get; init; }
    public float WheelFriction { get; init; } = 1f;

    public required float CarTorque { get; init; }
    public required float CarPower { get; init; }
    public required float MaxGearUp { get; init; }
    public required float MinGearDown { get; init; }
    public float CarNitro { get; init; } = 10;
    public float CarBrake { get; init; } = 25;
    public float CarFuel { get; init; } = 100;
    public float CarPowerReverse { get; init; } = 250;
    public float FrontDistanceCamera { get; init; } = -0.5f;
    public float ReverseDistanceCamera { get; init; } = -2.0f;

    /// <summary>Ratios by gear slot: reverse, first, then the automatic gears.</summary>
    public float[] Gears { get; init; } = [10, 10, 2.3f, 2.0f, 1.9f, 1.7f];

    public required SuspensionData Suspension { get; init; }
    public required WheelData BackWheel { get; init; }
    public required WheelData FrontWheel { get; init; }

    /// <summary>Convex outlines (3 to 8 points each) that make the body's collision shape.</summary>
    public required HullData[] Hull { get; init; }

    /// <summary>Drawn parts, back to front.</summary>
    public required PartData[] Parts { get; init; }

    public required AreaData Bed { get; init; }
    public required PointData Exhaust { get; init; }
    public required PointData Engine { get; init; }
    public required PointData Mount { get; init; }
    public required TrailerData Trailer { get; init; }
}
