namespace CargoRoad.Game.Content;

/// <summary>Everything loaded from content/ at start-up, already checked.</summary>
public sealed class GameContent(IReadOnlyList<CarSpec> cars, IReadOnlyList<RoadSpec> roads)
{
    /// <summary>Roster order: element 0 is the placeholder, 1 onwards the selectable cars.</summary>
    public IReadOnlyList<CarSpec> Cars { get; } = cars;

    public IReadOnlyList<RoadSpec> Roads { get; } = roads;

    public RoadSpec RoadForScene(int scene) =>
        Roads.FirstOrDefault(r => r.Scene == scene) ?? throw new ArgumentOutOfRangeException(nameof(scene), scene, "no road for this scene");
}
