using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.World;

namespace CargoRoad.Desktop.Ads;

/// <summary>What a house card shows of the game itself: a tip, a car of the garage or a place of the map.</summary>
public sealed record HouseAdFeature(string Heading, IReadOnlyList<string> Lines)
{
    /// <summary>Tips that hold without the content: shown when there is nothing else, and between the others.</summary>
    public static readonly IReadOnlyList<HouseAdFeature> Tips =
    [
        new("TIP: 4x4 ON CLIMBS", ["The 4x4 switch drives the front wheels too.", "Off on the flat: it burns fuel twice as fast."]),
        new("TIP: EASY ON BENDS", ["Cargo that falls off stays where it fell.", "Slow down over crests with a full bed."]),
        new("TIP: MIND THE HEAT", ["A hot engine stops the truck on the road.", "Ease off before the needle reaches HOT."]),
    ];

    /// <summary>A tip, then a car, then a place, in turn, from the content the game runs on.</summary>
    public static IReadOnlyList<HouseAdFeature> From(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var cars = content.Cars.Where(c => c.Selectable && c.Garage.Price > 0).Select(Car).ToList();
        var places = content.Places.Where(p => p.Kind != PlaceKind.Home).Select(p => Place(p, content.Places)).ToList();
        var all = new List<HouseAdFeature>();
        for (var i = 0; i < Math.Max(Tips.Count, Math.Max(cars.Count, places.Count)); i++)
        {
            all.Add(Tips[i % Tips.Count]);
            if (cars.Count > 0) all.Add(cars[i % cars.Count]);
            if (places.Count > 0) all.Add(places[i % places.Count]);
        }
        return all;
    }

    private static HouseAdFeature Car(CarData car) => new(car.Name.ToUpperInvariant(),
    [
        $"In the garage for {Score.CoinText(car.Garage.Price)}.",
        car.Trailers.Length == 1 ? "It pulls a trailer of its own." : $"It pulls any of {car.Trailers.Length} trailers.",
        "Speed, torque, brake and tank to upgrade.",
    ]);

    private static HouseAdFeature Place(PlaceData place, IReadOnlyList<PlaceData> all)
    {
        string? Title(string name) => all.FirstOrDefault(p => p.Name == name)?.DisplayTitle;
        var second = place.Kind switch
        {
            PlaceKind.Production when place.Makes is { } makes => $"Makes {makes.Cargo.ToLowerInvariant()} for {Title(makes.SoldTo) ?? makes.SoldTo}.",
            PlaceKind.Depot when place.Trade is { } trade => $"Pays {Score.CoinText(trade.Price)} for each item it buys.",
            PlaceKind.Fuel => "Fills the tank on the way.",
            _ => "On the map, a short drive away.",
        };
        return new(place.DisplayTitle.ToUpperInvariant(), [MapStyles.KindText(place.Kind) + ".", second]);
    }
}
