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
    private static ProductionSites? _instance;

    private readonly Dictionary<string, GenerateBarang> _sites = new(StringComparer.Ordinal);

    /// <summary>The places whose sites are built, from content.</summary>
    public IReadOnlyList<PlaceData> Places { get; init; } = [];

    public static Entity Build(IReadOnlyList<PlaceData> places)
    {
        ArgumentNullException.ThrowIfNull(places);
        var root = new Entity("Production Sites");
        root.Add(new ProductionSites { Places = places });
        return root;
    }

    /// <summary>The lasting site of a place on this stage; null where none runs (a scene built without the lasting objects).</summary>
    public static GenerateBarang? Find(Stage? stage, string place) =>
        stage != null && LastingObject.LivesOn(_instance, stage) ? _instance!._sites.GetValueOrDefault(place) : null;

    protected override void OnCreate()
    {
        if (!LastingObject.Keep(ref _instance, this)) return;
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
            });
        }
    }
}
