namespace CargoRoad.Game.Content;

/// <summary>Everything loaded from content/ at start-up, already checked.</summary>
public sealed class GameContent(IReadOnlyList<CarData> cars, IReadOnlyList<RoadData> roads, IReadOnlyList<PlaceData> places, IReadOnlyList<CargoData> cargo)
{
    /// <summary>Roster order: element 0 is the placeholder, 1 onwards the selectable cars.</summary>
    public IReadOnlyList<CarData> Cars { get; } = cars;

    public IReadOnlyList<RoadData> Roads { get; } = roads;

    /// <summary>The world map's places; exactly one is the home place.</summary>
    public IReadOnlyList<PlaceData> Places { get; } = places;

    /// <summary>The cargo of every place that makes some, one or more entries a place.</summary>
    public IReadOnlyList<CargoData> Cargo { get; } = cargo;

    /// <summary>The entries of one place, in file order: the spawn templates of its depot.</summary>
    public IEnumerable<CargoData> CargoOf(string place) => Cargo.Where(c => c.Place == place);

    public PlaceData Home => Places.First(p => p.Kind == PlaceKind.Home);

    public RoadData RoadForScene(int scene) =>
        Roads.FirstOrDefault(r => r.Scene == scene) ?? throw new ArgumentOutOfRangeException(nameof(scene), scene, "no road for this scene");
}
