using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Counts what enters a zone with one tag, for the plate: items into the sell zone (each one is a sale) or the car
/// into the claim zone. It only watches; the zone's own behaviour does the paying and booking.
/// </summary>
public sealed class ZoneEntries : Behaviour
{
    /// <summary>The tag counted.</summary>
    public required string Watched { get; init; }

    /// <summary>Entries so far in this visit.</summary>
    public int Count { get; private set; }

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag == Watched) Count++;
    }
}
