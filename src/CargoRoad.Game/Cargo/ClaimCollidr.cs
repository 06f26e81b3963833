using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The depot's claim zone: the car driving in books its load against the place's stock or export count. A load is
/// booked once: driving out and in again with the same counts books nothing more, so a stock cannot be drained by
/// shuttling in and out.
/// </summary>
public class ClaimCollidr : Behaviour
{
    // The counts of the last load booked on this visit; a new visit starts with nothing booked.
    private (int Bak, int Trailer)? _booked;

    /// <summary>Whether the load now counted has already been booked here.</summary>
    public bool Booked => _booked == (GetNameMaps.countBak, GetNameMaps.countTrailer);

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.Car || Booked) return;
        GetNameMaps.SaveBarang();
        _booked = (GetNameMaps.countBak, GetNameMaps.countTrailer);
    }
}
