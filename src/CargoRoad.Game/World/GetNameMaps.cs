using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.World;

/// <summary>
/// Trip state kept across scenes: destination, mode and the counts carried. One object lives for the whole run;
/// the copy every later scene brings along removes itself.
/// </summary>
public class GetNameMaps : Behaviour
{
    /// <summary>Destination of the last GO; none until the first one.</summary>
    public static string? getName;
    /// <summary>The depot scene opens to claim cargo (true) or to sell it (false); set by the place panels.</summary>
    public static bool claim = false;
    /// <summary>A claim takes a production site's stock (true) or the place's export count (false).</summary>
    public static bool generate = false;
    /// <summary>Cargo items counted on the truck bed.</summary>
    public static int countBak = 0;
    /// <summary>Cargo items counted on the trailer.</summary>
    public static int countTrailer = 0;
    /// <summary>Coins paid per matching item sold; set by the place panels.</summary>
    public static int price = 0;
    /// <summary>The surviving trip object; later copies remove themselves.</summary>
    public static GetNameMaps? instance;

    protected override void OnCreate() => LastingObject.Keep(ref instance, this);

    /// <summary>The car has arrived: the destination becomes the current place.</summary>
    public static void SaveGO()
    {
        // Without a trip started from the map there is no destination; the car stays where it was.
        if (getName is not { } place || !instance.IsAlive()) return;
        instance.Stage.Prefs.SetString(SavedKeys.Go, place);
    }

    /// <summary>Stores the destination's import count.</summary>
    public static void SaveSell(int value)
    {
        if (getName is not { } place || !instance.IsAlive()) return;
        instance.Stage.Prefs.SetInt(SavedKeys.ForPlace(SavedKeys.Import, place), value);
    }

    /// <summary>Books the load in the bed and on the trailer against the destination's stock or export count.</summary>
    public static void SaveBarang() => Book(countBak + countTrailer);

    /// <summary>
    /// Books <paramref name="total"/> items against the destination's stock or export count, at most what it holds,
    /// so the count never goes below 0; returns the number taken.
    /// </summary>
    internal static int Book(int total)
    {
        if (getName is not { } place || !instance.IsAlive()) return 0;
        var stage = instance.Stage;
        var key = generate ? SavedKeys.PlaceWith(place, SavedKeys.ProducedUnits) : SavedKeys.ForPlace(SavedKeys.Export, place);
        var old = stage.Prefs.GetInt(key, 0);
        // A load can hold more than the count (a batch's first item comes whatever the budget); the extra is free.
        var taken = Math.Clamp(total, 0, Math.Max(old, 0));
        stage.Prefs.SetInt(key, old - taken);
        if (!generate)
        {
            stage.Log.Write(total.ToString(CultureInfo.InvariantCulture));
            stage.Log.Write(old.ToString(CultureInfo.InvariantCulture));
        }
        return taken;
    }
}
