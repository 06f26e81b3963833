namespace CargoRoad.Game.Content;

/// <summary>The cars.json file.</summary>
public sealed class CarRoster
{
    public CarData[]? Cars { get; set; }
}
