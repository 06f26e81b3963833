namespace CargoRoad.Players;

/// <summary>How a trade trip ended.</summary>
/// <param name="Hauled">Cargo loaded at the site was sold at the buyer.</param>
/// <param name="Stopped">The step the trip stopped at, or "" when it went through.</param>
/// <param name="Loaded">Items in the bed when the claim was booked.</param>
/// <param name="Kept">Items in the bed and on the trailer at the end of the loaded road (or where the trip stopped).</param>
/// <param name="Sold">Imports the buyer counted from this sale.</param>
/// <param name="Seconds">Game time from the first tap in the garage to the last item sold.</param>
public readonly record struct HaulResult(bool Hauled, string Stopped, int Loaded, int Kept, int Sold, float CoinsBefore, float CoinsAfter, double Seconds);
