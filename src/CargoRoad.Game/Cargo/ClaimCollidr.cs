using CargoRoad.Engine.Core;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>
/// The depot's claim zone: the car driving in books its load against the place's stock or export count. Each item
/// is booked once: driving out and in again books only items not booked before, so a stock cannot be drained by
/// shuttling in and out, and no item rides off unbooked.
/// </summary>
public class ClaimCollidr : Behaviour
{
    // Items, not a total: a load that loses one item and takes on another holds as many as before, yet the new
    // one is still to book. Each booked item carries a mark.
    private readonly List<Entity> _onBoard = [];

    /// <summary>Whether every item now on board has been booked.</summary>
    public bool Booked
    {
        get
        {
            CollectOnBoard();
            return _onBoard.TrueForAll(IsBooked);
        }
    }

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.Car) return;
        CollectOnBoard();
        var fresh = 0;
        foreach (var item in _onBoard)
        {
            if (IsBooked(item)) continue;
            item.Add<BookedCargo>();
            fresh++;
        }
        if (fresh > 0) GetNameMaps.Book(fresh);
    }

    private static bool IsBooked(Entity item) => item.Get<BookedCargo>() != null;

    // The items in the bed's and the trailer's load containers, the ones their areas count.
    private void CollectOnBoard()
    {
        _onBoard.Clear();
        Collect(Stage.FindWithTag(Tags.BedLoad));
        Collect(Stage.FindWithTag(Tags.TrailerLoad));
    }

    private void Collect(Entity? container)
    {
        if (container == null) return;
        foreach (var item in container.Children)
        {
            if (item.Tag == Tags.CargoItem && !item.IsDestroyed) _onBoard.Add(item);
        }
    }
}
