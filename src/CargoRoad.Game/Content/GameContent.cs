namespace CargoRoad.Game.Content;

/// <summary>Everything loaded from content/ at start-up, already checked.</summary>
public sealed record GameContent
{
    /// <summary>Roster order: element 0 is the placeholder, 1 onwards the selectable cars.</summary>
    public required IReadOnlyList<CarData> Cars { get; init; }

    public required IReadOnlyList<RoadData> Roads { get; init; }

    /// <summary>The world map's places; exactly one is the home place.</summary>
    public required IReadOnlyList<PlaceData> Places { get; init; }

    /// <summary>The cargo of every place that makes some, one or more entries a place.</summary>
    public required IReadOnlyList<CargoData> Cargo { get; init; }

    /// <summary>The ad mediation's settings and the game's ad units.</summary>
    public required AdsData Ads { get; init; }

    public required ServiceData Service { get; init; }

    /// <summary>The entries of one place, in file order: the spawn templates of its depot.</summary>
    public IEnumerable<CargoData> CargoOf(string place) => Cargo.Where(c => c.Place == place);

    public PlaceData Home => Places.First(p => p.Kind == PlaceKind.Home);

    public RoadData RoadForScene(int scene) =>
        Roads.FirstOrDefault(r => r.Scene == scene) ?? throw new ArgumentOutOfRangeException(nameof(scene), scene, "no road for this scene");
}
