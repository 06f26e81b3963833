namespace CargoRoad.Game.Content;

/// <summary>One car of the roster as the content file describes it; positions are in the car body's frame.</summary>
public sealed class CarSpec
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

    public SuspensionSpec? Suspension { get; set; }
    public WheelSpec? BackWheel { get; set; }
    public WheelSpec? FrontWheel { get; set; }

    /// <summary>Convex outlines (3 to 8 points each) that make the body's collision shape.</summary>
    public HullSpec[]? Hull { get; set; }

    /// <summary>Drawn parts, back to front.</summary>
    public PartSpec[]? Parts { get; set; }

    public AreaSpec? Bed { get; set; }
    public PointSpec? Exhaust { get; set; }
    public PointSpec? Engine { get; set; }
    public PointSpec? Mount { get; set; }
    public TrailerSpec? Trailer { get; set; }
}
