namespace CargoRoad.Game.Content;

/// <summary>
/// What the garage sells and tunes for one car: its price (or whether it comes with the game), the first price of
/// its upgrades and what one step of each adds, the figures its purchase panel shows, and the suspension sliders'
/// ranges. Heights are anchor heights on the body, negative below its origin; the sliders show their sizes.
/// </summary>
public sealed class GarageData
{
    [Limit(0, 10_000_000)] public required int Price { get; init; }

    /// <summary>Owned from the start, without a purchase.</summary>
    public bool FirstCar { get; init; }

    [Limit(0, 1_000_000)] public required int PriceUpgrade { get; init; }

    [Limit(0, 100_000)] public required int Power { get; init; }
    [Limit(0, 100_000)] public required int Torque { get; init; }
    [Limit(0, 100_000)] public required int Brake { get; init; }
    [Limit(0, 100_000)] public required int Fuel { get; init; }

    // Nine steps of each are added to the driven car's base values, whose own caps leave room for them.
    [Limit(0, 300)] public required float AddSpeed { get; init; }
    [Limit(0, 10)] public required float AddTorque { get; init; }
    [Limit(0, 100)] public required float AddBrake { get; init; }
    [Limit(0, 1000)] public required float AddFuel { get; init; }

    /// <summary>Bottom of the stiffness slider; its top is the factory frequency.</summary>
    [Limit(0.5, 15)] public required float MinSuspension { get; init; }

    /// <summary>Its size is the bottom of the height sliders.</summary>
    [Limit(-5, 5)] public required float MinHeight { get; init; }

    /// <summary>Its size is the top of the height sliders.</summary>
    [Limit(-5, 5)] public required float MaxHeight { get; init; }
}
