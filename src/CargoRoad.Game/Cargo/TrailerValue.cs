using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Cargo;

/// <summary>Counts the load on the trailer.</summary>
public class TrailerValue : Behaviour
{
    public static Entity? barang;
    public static TrailerValue? instance;
}
