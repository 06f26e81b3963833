/*
 * Checks the shipped map as a world to play in, and the rules that places.json must keep. The
 * first tests take the loaded places and turn distances into trip lengths through Km. The two
 * theories after them break one field of the file and compare the refusal text, and the last two
 * tests cover PlaceLines, which words the panels and decides who pays full price. Shipped names
 * and positions are part of the expectations, so editing the map can fail these tests.
 */
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Places;
using static CargoRoad.Game.Tests.ContentFiles.ContentEdit;

namespace CargoRoad.Game.Tests.ContentFiles;

public class PlacesContentTests
{
    private static IReadOnlyList<PlaceData> Places => ShippedContent.Content.Places;

    // The trip lengths of the map: the first band whose bound the distance does not pass.
    private static int Km(PlaceData a, PlaceData b)
    {
        var distance = MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
        float[] bounds = [150, 220, 350, 420];
        // A distance of 200 passes 150 but not 220, so the index is 1 and the trip 2 km; exactly
        // 150 is still 1 km. Above 420 FindIndex gives -1, which becomes 5 km.
        var band = Array.FindIndex(bounds, bound => distance <= bound);
        return band < 0 ? 5 : band + 1;
    }

    [Fact]
    public void Trips_from_home_come_in_every_length_from_1_to_5_km()
    {
        var home = ShippedContent.Content.Home;
        // Home is left out because its distance to itself is 0, which would count as a 1 km trip.
        var lengths = Places.Where(p => p != home).Select(p => Km(home, p)).ToHashSet();
        // A set has no order to rely on, so the lengths are sorted before they are compared.
        Assert.Equal([1, 2, 3, 4, 5], lengths.Order());
    }

    [Fact]
    public void Trips_between_places_away_from_home_come_in_every_length_from_1_to_5_km()
    {
        var away = Places.Where(p => p.Kind != PlaceKind.Home).ToList();
        var lengths = away.SelectMany(a => away.Where(b => b != a).Select(b => Km(a, b))).ToHashSet();
        Assert.Equal([1, 2, 3, 4, 5], lengths.Order());
    }

    [Fact]
    public void The_world_has_two_depots_two_production_sites_a_fuel_station_and_a_place_paired_by_a_trailing_1()
    {
        Assert.True(Places.Count(p => p.Kind == PlaceKind.Depot) >= 2);
        Assert.True(Places.Count(p => p.Kind == PlaceKind.Production) >= 2);
        Assert.True(Places.Count(p => p.Kind == PlaceKind.Fuel) >= 1);
        var names = Places.Select(p => p.Name).ToHashSet();
        // Dropping the last character must give another place's name, as "Mill1" gives "Mill".
        Assert.Contains(names, n => n.EndsWith('1') && names.Contains(n[..^1]));
    }

    /// <summary>
    /// When several production sites share the lowest length, MinBy takes the first in file order.
    /// The price check at the end divides whole numbers: 100 * 25 / 15 is 166, so the cheapest
    /// full-price buyer must pay more than 33.2 an item.
    /// </summary>
    [Fact]
    public void The_first_haul_is_a_short_trip_from_home_to_a_site_whose_cargo_sells_nearby()
    {
        var home = ShippedContent.Content.Home;
        var site = Places.Where(p => p.Kind == PlaceKind.Production).MinBy(p => Km(home, p))!;
        var buyers = Places.Where(p => PlaceLines.PaysFullFor(p.Name, site.Makes!.SoldTo)).ToList();

        Assert.Equal(1, Km(home, site));
        Assert.Contains(buyers, b => Km(site, b) <= 2 && b.Kind == PlaceKind.Fuel);
        // A bed of five items from the first site pays more than a whole tank bought at the dearest offer.
        Assert.True(5 * buyers.Min(b => b.Trade!.Price) > 100 * 25 / 15);
    }

    /// <summary>
    /// These messages give the entry's index without its name, and repeat a misspelt field as it
    /// was written.
    /// </summary>
    [Theory]
    [InlineData("places/1/kind", null, "content/places.json: places[1]: kind is missing")]
    [InlineData("places/3/trade/price", null, "content/places.json: places[3]: trade.price is missing")]
    [InlineData("places/4/makes/cargo", null, "content/places.json: places[4]: makes.cargo is missing")]
    [InlineData("places/1/titel", "\"Farm\"", "content/places.json: places[1]: titel is not a field the game knows")]
    [InlineData("places/1/production/speeed", "10", "content/places.json: places[1]: production.speeed is not a field the game knows")]
    [InlineData("places/2/kind", "\"garage\"", "content/places.json: places[2]: kind must be one of home, depot, production, fuel")]
    public void A_missing_or_misspelt_field_names_file_entry_and_field(string path, string? value, string message) =>
        Assert.Equal(message, Refusal(path, value));

    /// <summary>
    /// Some edits break two rules, so the order of the checks counts. Renaming Mill to "Farm" also
    /// leaves Farm's soldTo without its target, yet the repeated name is told. Renaming it to
    /// "Mills" also takes the partner from Mill1, yet the broken soldTo is told, at places[1] where
    /// it stands and not at the renamed entry.
    /// </summary>
    [Theory]
    [InlineData("places/3/name", "\"Farm\"", "content/places.json: places[3] ('Farm'): name is used by an earlier place")]
    [InlineData("places/2/name", "\"Barn1\"", "content/places.json: places[2] ('Barn1'): name ends in \"1\" but there is no place \"Barn\" to pair with")]
    [InlineData("places/3/name", "\"Mills\"", "content/places.json: places[1] ('Farm'): makes.soldTo must name a depot or a fuel station of this file (\"Mill\" is none)")]
    [InlineData("places/1/makes/soldTo", "\"Quarry\"", "content/places.json: places[1] ('Farm'): makes.soldTo must name a depot or a fuel station of this file (\"Quarry\" is none)")]
    [InlineData("places/1/makes/soldTo", "\"mill\"", "content/places.json: places[1] ('Farm'): makes.soldTo must name a depot or a fuel station of this file (\"mill\" is none)")]
    [InlineData("places/3/makes/soldTo", "\"Mill\"", "content/places.json: places[3] ('Mill'): makes.soldTo must name another place")]
    [InlineData("places/1/makes/soldTo", "\"Mill1\"", null)]
    [InlineData("places/3/trade", null, "content/places.json: places[3] ('Mill'): trade is missing")]
    [InlineData("places/0/name", "\"Garage\"", "content/places.json: places must have exactly one place of kind home, named \"Home\"")]
    public void A_broken_rule_of_the_world_names_file_entry_and_field(string path, string? value, string? message) =>
        Assert.Equal(message, Refusal(path, value));

    [Fact]
    public void Panels_tell_what_a_place_buys_and_what_it_makes_for_whom()
    {
        PlaceData Named(string name) => Places.Single(p => p.Name == name);

        // Farm's soldTo says "Mill" while the line says "Old Mill": the wording on the panel is
        // not the name that places are looked up by.
        Assert.Equal("Makes Hay bales for Old Mill", PlaceLines.Makes(Named("Farm"), Places));
        // Null, not empty text, means that the place has no such line.
        Assert.Null(PlaceLines.Buys(Named("Farm"), Places));
        Assert.Equal("Buys Hay bales", PlaceLines.Buys(Named("Mill"), Places));
        // The station with the trailing "1" pays full price for the cargo bound for its partner.
        Assert.Equal("Buys Hay bales", PlaceLines.Buys(Named("Mill1"), Places));
        Assert.Null(PlaceLines.Makes(Named("Mill1"), Places));
        Assert.Equal("Buys Flour sacks, Containers", PlaceLines.Buys(Named("Town"), Places));
    }

    /// <summary>
    /// The place must be soldTo itself or soldTo with a single "1" added, letter case included.
    /// "Mill11" less one "1" is "Mill1", which is not "Mill".
    /// </summary>
    [Theory]
    [InlineData("Mill", "Mill", true)]
    [InlineData("Mill1", "Mill", true)]
    [InlineData("Mill", "Mill1", false)]
    [InlineData("mill", "Mill", false)]
    [InlineData("Mill11", "Mill", false)]
    public void The_trailing_1_pays_full_price_one_way_only(string place, string soldTo, bool full) =>
        Assert.Equal(full, PlaceLines.PaysFullFor(place, soldTo));
}
