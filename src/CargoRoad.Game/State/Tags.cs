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
    public const string CargoItem = "Barang";

    /// <summary>A conveyor belt.</summary>
    public const string Belt = "Konveyor";

    /// <summary>The truck bed's load container.</summary>
    public const string BedLoad = "Bak Value";

    /// <summary>The trailer's load container.</summary>
    public const string TrailerLoad = "Trailer Value";

    /// <summary>The scene's loose-cargo container.</summary>
    public const string LooseCargo = "Barang Value";

    /// <summary>The crane hook's container.</summary>
    public const string HookLoad = "Jangkar Value";

    /// <summary>The crane hook the camera follows.</summary>
    public const string CraneHook = "Jangkar Crane";

    /// <summary>The depot's spawn point.</summary>
    public const string SpawnPoint = "Spawn Value";

    /// <summary>The finish object of a road.</summary>
    public const string Finish = "Finish";

    /// <summary>The exhaust smoke.</summary>
    public const string ParticleSystem = "Particle System";

    /// <summary>The object that plays a scene's music.</summary>
    public const string Music = "Music";

    public static IReadOnlyList<string> All { get; } =
    [
        Car, CargoItem, Belt, BedLoad, TrailerLoad, LooseCargo, HookLoad, CraneHook, SpawnPoint, Finish,
        ParticleSystem, Music,
    ];
}
