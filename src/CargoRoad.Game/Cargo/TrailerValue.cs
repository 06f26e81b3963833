using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>The trailer's area: items that settle on it ride in the trailer's load container and are counted.</summary>
public class TrailerValue : Behaviour
{
    /// <summary>Where cargo on the trailer rides: the first object tagged "Trailer Value".</summary>
    public Entity? trailerValue;

    /// <summary>The scene's holder of loose cargo; items leaving the trailer go back to it.</summary>
    public static Entity? barang;

    /// <summary>The trailer's area, set on creation; the fuel tank tests it before handing over the cargo container.</summary>
    public static TrailerValue? instance;

    protected override void OnCreate()
    {
        instance = this;
        trailerValue = Stage.FindWithTag(Tags.TrailerLoad);
    }

    protected override void OnTriggerStay(Entity other)
    {
        if (Jangkar.Busy || other.Tag != Tags.CargoItem) return;
        Barang.MoveUnder(other, trailerValue);
        if (trailerValue != null) GetNameMaps.countTrailer = trailerValue.ChildCount;
    }

    protected override void OnTriggerExit(Entity other)
    {
        if (other.Tag == Tags.CargoItem && !Jangkar.Busy) Barang.MoveUnder(other, barang);
    }
}
