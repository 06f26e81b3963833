namespace CargoRoad.Game.World;

/// <summary>One fuel offer of a station: the coins it takes and the fuel it adds.</summary>
public readonly record struct FuelOffer(int Coins, float Fuel);
