using CargoRoad.Game;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;

namespace CargoRoad.Players;

/// <summary>A depot's exports hauled away, after enough feeder hauls from the site that supplies it.</summary>
/// <param name="Feeders">The hauls that brought the depot its imports, in order.</param>
/// <param name="Export">The haul of the depot's exports to their buyer.</param>
public sealed record ExportHaulResult(IReadOnlyList<HaulResult> Feeders, HaulResult Export);

/// <summary>
/// A depot has exports only once it has been sold its import: this hauls the supplying site's cargo there until
/// the imports make at least one export unit, then claims the exports at the depot and sells them at
/// <c>to</c>. Each leg is a <see cref="HaulTrip"/>, so only controls are pressed.
/// </summary>
public static class ExportHaul
{
    /// <summary>The production site whose cargo the depot buys, or null when no site supplies it directly.</summary>
    public static PlaceData? SupplierOf(IEnumerable<PlaceData> places, string depot) =>
        places.FirstOrDefault(p => p.Kind == PlaceKind.Production && p.Makes?.SoldTo == depot);

    /// <param name="exportDriver">Drives the exports' loaded road; the feeders keep the careful driver.</param>
    public static ExportHaulResult Play(GameSession session, PlaceData supplier, PlaceData depot, string to, int units, double maxDriveSeconds, IRoadDriver? exportDriver = null)
    {
        ArgumentNullException.ThrowIfNull(session);
        ArgumentNullException.ThrowIfNull(supplier);
        ArgumentNullException.ThrowIfNull(depot);
        var ratio = Math.Max(depot.Trade?.ImportRatio ?? 1, 1);
        var feeders = new List<HaulResult>();
        // Each feeder sells at least one item; twice the ratio of trips is more than ever needed.
        while (ExportsOnOpening(session, depot.Name, ratio) < 1 && feeders.Count < 2 * ratio)
        {
            var feeder = HaulTrip.Play(session, supplier.Name, depot.Name, units, maxDriveSeconds);
            feeders.Add(feeder);
            if (!feeder.Hauled) return new ExportHaulResult(feeders, feeder with { Stopped = "feeder: " + feeder.Stopped });
        }
        return new ExportHaulResult(feeders, HaulTrip.Play(session, depot.Name, to, units, maxDriveSeconds, exportDriver));
    }

    // The export count the depot's panel will show once opening it has turned full sets of imports into exports.
    private static int ExportsOnOpening(GameSession session, string depot, int ratio)
    {
        var prefs = session.Stage.Prefs;
        return prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Export, depot), 0) + prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Import, depot), 0) / ratio;
    }
}
