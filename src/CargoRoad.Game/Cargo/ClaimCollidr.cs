using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The depot's claim zone: the car driving in books its load against the place's stock or export count. Each item
/// is booked once per visit: driving out and in again books only what was loaded since, so a stock cannot be
/// drained by shuttling in and out.
/// </summary>
public class ClaimCollidr : Behaviour
{
    // Items already booked on this visit; a new visit starts with nothing booked.
    private int _booked;

    /// <summary>Whether every item now counted has already been booked here.</summary>
    public bool Booked => GetNameMaps.countBak + GetNameMaps.countTrailer <= _booked;

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.Car || Booked) return;
        var total = GetNameMaps.countBak + GetNameMaps.countTrailer;
        // The first booking is the whole load, as the rule has it; later ones only what came on board since.
        if (_booked == 0) GetNameMaps.SaveBarang();
        else GetNameMaps.Book(total - _booked);
        _booked = total;
    }
}
