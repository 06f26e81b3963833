using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// Marks a cargo item a claim zone has booked. It rides with the item, so a load carried back into a claim (the
/// same depot loaded again, or another place's) is not taken from a stock a second time.
/// </summary>
public sealed class BookedCargo : Behaviour
{
}
