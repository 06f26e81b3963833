namespace CargoRoad.Game.Content;

/// <summary>The rules a car's trailer list must meet beyond the ranges its members carry.</summary>
internal static class TrailerValidator
{
    /// <summary>The trailers fill slots 1 up; slot 0 is the empty one.</summary>
    public const int MaxTrailers = 9;

    public static void Check(TrailerData[] trailers, EntryCheck c)
    {
        // Ownership keys run the car index and the slot together, so a tenth trailer (slot 10) would share the
        // key of another car's slot.
        c.Require(trailers.Length <= MaxTrailers, "trailers", $"must have at most {MaxTrailers} entries: with the empty slot a car has at most 10");
        for (var t = 0; t < trailers.Length; t++) c.Colour(trailers[t].Color, $"trailers[{t}].color");
    }
}
