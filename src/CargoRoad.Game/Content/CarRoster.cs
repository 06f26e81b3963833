namespace CargoRoad.Game.Content;

/// <summary>The cars.json file.</summary>
public sealed class CarRoster
{
    public required CarData[] Cars { get; init; }
}
