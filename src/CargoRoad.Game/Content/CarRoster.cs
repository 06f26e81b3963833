namespace CargoRoad.Game.Content;

/// <summary>The cars.json file.</summary>
public sealed class CarRoster
{
    public CarSpec[]? Cars { get; set; }
}
