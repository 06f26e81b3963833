namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// The words of the depot's plate for each stage of a visit, and how many items the spawner's rules bring in one
/// claim, so the plate can say how far the loading has come.
/// </summary>
public static class DepotJob
{
    public const string LoadingHint = "The belt fills your bed, then drive right to the CLAIM sign";
    public const string BookedHint = "Choose the buyer on the MAP and press GO";
    /// <summary>The crane's own button captions, in the order they are pressed.</summary>
    public const string SellingHint = "DOWN into the bed, GRIP; UP, LEFT over the belt, GRIP";
    public const string SoldHint = "All sold: open the MAP for the next trip";

    public static string Loading(int onBoard, int expected) => $"LOADING: {onBoard} of {expected} on board";

    /// <summary>The belt holds because the bed is full to its walls: the rest of the stock waits on the belt.</summary>
    public static string BedFull(int onBoard) => $"LOADING: bed full, {onBoard} on board — drive right to the CLAIM sign";

    public static string Booked(int count, string cargo, string buyer) => $"Load booked: {count} {cargo} for {buyer} — open the MAP";

    public static string Selling(int sold, int total) => $"SELLING: {sold} of {total} sold";

    /// <summary>Whether a plate text belongs to a claim visit, before or after its booking.</summary>
    public static bool IsClaim(string? plateText) =>
        plateText != null && (plateText.StartsWith("LOADING:", StringComparison.Ordinal) || plateText.StartsWith("Load booked:", StringComparison.Ordinal));

    /// <summary>
    /// Items one claim visit spawns when the player keeps taking them away: the first item of every batch comes
    /// whatever the budget, the timed ones stop at budget − 1, and a batch that ends full starts another.
    /// A batch of one never ends the visit's spawning, so then only the budget can be promised.
    /// </summary>
    public static int ExpectedItems(int budget, int perBatch)
    {
        var timed = Math.Max(budget - 1, 0);
        var timedPerBatch = perBatch - 1;
        if (timedPerBatch <= 0) return Math.Max(budget, 1);
        var batches = timed / timedPerBatch + 1;
        return timed + batches;
    }
}
