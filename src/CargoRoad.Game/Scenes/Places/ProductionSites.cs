using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// One lasting production site per place that makes goods, so stock grows on the road and in the depot as well as
/// on the map. It lives for the whole run; the copy every later scene brings removes itself before it builds any
/// site, so no two count at once. A production panel lends the site its labels while it is shown.
/// </summary>
public sealed class ProductionSites : Behaviour
{
    /// <summary>The lasting object; later copies remove themselves.</summary>
    public static ProductionSites? instance;

    /// <summary>
    /// The units in production when the last scene went ("Farm=37.5;Quarry=4"). Kept with the shared values, so a
    /// game started at a scene load (a replay from a checkpoint) goes on with them; a running game ignores it.
    /// </summary>
    public static string progressAtLoad = "";

    private readonly Dictionary<string, GenerateBarang> _sites = new(StringComparer.Ordinal);

    /// <summary>The places whose sites are built, from content.</summary>
    public IReadOnlyList<PlaceData> Places { get; init; } = [];

    /// <summary>The lasting site of a place on this stage; null where none runs (a scene built without the lasting objects).</summary>
    public static GenerateBarang? Find(Stage? stage, string place) =>
        stage != null && LastingObject.LivesOn(instance, stage) ? instance!._sites.GetValueOrDefault(place) : null;

    /// <summary>Notes the units in production in <see cref="progressAtLoad"/>; the scene going calls it.</summary>
    public static void NoteProgress()
    {
        if (!instance.IsAlive()) return;
        progressAtLoad = string.Join(';', instance._sites.Select(s => s.Key + "=" + s.Value.Progress.ToString("R", CultureInfo.InvariantCulture)));
    }

    protected override void OnCreate()
    {
        if (!LastingObject.Keep(ref instance, this)) return;
        var noted = Noted(progressAtLoad);
        foreach (var place in Places)
        {
            if (place.Kind != PlaceKind.Production || place.Production is not { } production) continue;
            _sites[place.Name] = Entity.AddChild(new Entity(place.Name + " site")).Add(new GenerateBarang
            {
                nameBarang = place.Name,
                max = production.Max,
                speed = production.Speed,
                priceMax = production.PriceMax,
                priceSec = production.PriceSec,
                lasting = true,
                Progress = noted.GetValueOrDefault(place.Name),
            });
        }
    }

    private static Dictionary<string, float> Noted(string note)
    {
        var noted = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var pair in note.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = pair.LastIndexOf('=');
            if (at > 0 && float.TryParse(pair[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var progress) && progress is >= 0 and < 100)
                noted[pair[..at]] = progress;
        }
        return noted;
    }
}

/// <summary>Goes with every scene; as the scene goes it notes the units in production, before the load's checkpoint.</summary>
public sealed class ProductionNote : Behaviour
{
    protected override void OnDestroyed() => ProductionSites.NoteProgress();
}
