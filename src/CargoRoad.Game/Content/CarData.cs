namespace CargoRoad.Game.Content;

/// <summary>One car of the roster as the content file describes it; positions are in the car body's frame.</summary>
public sealed class CarData
{
    public int Index { get; set; }
    public string Name { get; set; } = "";
    public bool Selectable { get; set; } = true;

    public float BodyMass { get; set; }
    public float WheelMass { get; set; }
    public float WheelFriction { get; set; } = 1f;

    public float CarTorque { get; set; }
    public float CarPower { get; set; }
    public float MaxGearUp { get; set; }
    public float MinGearDown { get; set; }
    public float? CarNitro { get; set; }
    public float? CarBrake { get; set; }
    public float? CarFuel { get; set; }
    public float? CarPowerReverse { get; set; }
    public float? FrontDistanceCamera { get; set; }
    public float? ReverseDistanceCamera { get; set; }
    public float[]? Gears { get; set; }

    public SuspensionData? Suspension { get; set; }
    public WheelData? BackWheel { get; set; }
    public WheelData? FrontWheel { get; set; }

    /// <summary>Convex outlines (3 to 8 points each) that make the body's collision shape.</summary>
    public HullData[]? Hull { get; set; }

    /// <summary>Drawn parts, back to front.</summary>
    public PartData[]? Parts { get; set; }

    public AreaData? Bed { get; set; }
    public PointData? Exhaust { get; set; }
    public PointData? Engine { get; set; }
    public PointData? Mount { get; set; }
    public TrailerData? Trailer { get; set; }
}
