namespace CargoRoad.Game.Content;

/// <summary>
/// The cargo one place hands out at its depot: what an item looks like and weighs, the place that buys it, and how
/// the spawner doles it out.
/// </summary>
public sealed class CargoData
{
    /// <summary>The place whose cargo this is; a depot or a production site of places.json.</summary>
    public required string Place { get; init; }

    public required CargoLook Look { get; init; }

    /// <summary>"#RRGGBB".</summary>
    public required string Colour { get; init; }

    [Limit(0.01, 100)] public required float Mass { get; init; }

    [Limit(0, 100)] public float Drag { get; init; }

    [Limit(0, 100)] public float AngularDrag { get; init; } = 0.05f;

    /// <summary>The place that pays the full trip price for an item; the place's own makes.soldTo.</summary>
    public required string NameSell { get; init; }

    /// <summary>Seconds between two spawns of a batch.</summary>
    [Limit(0, 60)] public required float Time { get; init; }

    /// <summary>Items per batch, the first one included.</summary>
    [Limit(1, 50)] public required int MaxSpawn { get; init; }

    /// <summary>A new batch starts only when at most this many items are left at the spawn point.</summary>
    [Limit(0, 50)] public int MinSpawn { get; init; }

    /// <summary>Divides the export count into a visit's budget; 0 leaves it whole.</summary>
    [Limit(0, 100)] public int SpawnShare { get; init; }
}
