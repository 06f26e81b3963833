namespace CargoRoad.Game.Content;

/// <summary>The car's trailer: a flat bed on one wheel, hinged at its front to the car's mount.</summary>
public sealed class TrailerData
{
    public float Length { get; set; }
    public float Height { get; set; }
    public float Mass { get; set; }
    public float WheelRadius { get; set; }
    public string Color { get; set; } = "#808080";
}
