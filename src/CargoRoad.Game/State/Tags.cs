namespace CargoRoad.Game.State;

/// <summary>
/// Every tag by which objects are found or recognised, spelled as the scenes have always tagged them.
/// A lookup by a tag missing here is a misspelling: tests check every tag the game uses against <see cref="All"/>.
/// </summary>
public static class Tags
{
    /// <summary>The driven car.</summary>
    public const string Car = "Car";

    /// <summary>A cargo item.</summary>
    public const string Barang = "Barang";

    /// <summary>A conveyor belt.</summary>
    public const string Konveyor = "Konveyor";

    /// <summary>The truck bed's load container.</summary>
    public const string BakValue = "Bak Value";

    /// <summary>The trailer's load container.</summary>
    public const string TrailerValue = "Trailer Value";

    /// <summary>The scene's loose-cargo container.</summary>
    public const string BarangValue = "Barang Value";

    /// <summary>The crane hook's container.</summary>
    public const string JangkarValue = "Jangkar Value";

    /// <summary>The crane hook the camera follows.</summary>
    public const string JangkarCrane = "Jangkar Crane";

    /// <summary>The depot's spawn point.</summary>
    public const string SpawnValue = "Spawn Value";

    /// <summary>The finish object of a road.</summary>
    public const string Finish = "Finish";

    /// <summary>The exhaust smoke.</summary>
    public const string ParticleSystem = "Particle System";

    /// <summary>The object that plays a scene's music.</summary>
    public const string Music = "Music";

    public static IReadOnlyList<string> All { get; } =
    [
        Car, Barang, Konveyor, BakValue, TrailerValue, BarangValue, JangkarValue, JangkarCrane, SpawnValue, Finish,
        ParticleSystem, Music,
    ];
}
