namespace CargoRoad.Game.Content;

/// <summary>The cars.json file.</summary>
public sealed class CarRoster
{
    /// <summary>Element 0 and the five selectable cars at least.</summary>
    [Count(6, 64)] public required CarData[] Cars { get; init; }
}
