namespace CargoRoad.Game.Content;

/// <summary>
/// The rules a place list must meet beyond its members' ranges: unique names, one home called "Home", each kind
/// with the terms it needs, cargo sold to a place that buys, and a trailing-"1" name only beside its partner.
/// </summary>
internal static class PlaceValidator
{
    /// <summary>The home place's name: the current place of a fresh start and of every return home.</summary>
    public const string HomeName = "Home";

    public static void Check(PlaceList list, string file)
    {
        var places = list.Places;
        var byName = new Dictionary<string, PlaceData>(StringComparer.Ordinal);
        for (var i = 0; i < places.Length; i++)
        {
            var place = places[i];
            var c = new EntryCheck(file, ContentMessage.Entry("places", i, place.Name));
            c.Require(place.Name.Length > 0 && place.Name.Trim() == place.Name, "name", "must not be empty or start or end with a space");
            c.Require(byName.TryAdd(place.Name, place), "name", "is used by an earlier place");
            CheckKind(place, c);
        }
        var homes = places.Count(p => p.Kind == PlaceKind.Home);
        if (homes != 1 || !byName.TryGetValue(HomeName, out var home) || home.Kind != PlaceKind.Home)
            throw new ContentException(ContentMessage.Of(file, "", "places", $"must have exactly one place of kind home, named \"{HomeName}\""));
        for (var i = 0; i < places.Length; i++)
        {
            var place = places[i];
            var c = new EntryCheck(file, ContentMessage.Entry("places", i, place.Name));
            if (place.Makes is { } makes)
            {
                c.Require(byName.TryGetValue(makes.SoldTo, out var buyer) && buyer.Kind is PlaceKind.Depot or PlaceKind.Fuel,
                    "makes.soldTo", $"must name a depot or a fuel station of this file (\"{makes.SoldTo}\" is none)");
                c.Require(makes.SoldTo != place.Name, "makes.soldTo", "must name another place");
            }
            // "X1" pays full price for X's cargo: without X the name would only look like a pair.
            if (place.Name.Length > 1 && place.Name.EndsWith('1'))
                c.Require(byName.ContainsKey(place.Name[..^1]), "name", $"ends in \"1\" but there is no place \"{place.Name[..^1]}\" to pair with");
        }
    }

    private static void CheckKind(PlaceData place, EntryCheck c)
    {
        var isTrader = place.Kind is PlaceKind.Depot or PlaceKind.Fuel;
        c.Require(isTrader == (place.Trade != null), "trade", isTrader ? "is missing" : "belongs only to a depot or a fuel station");
        var isProducer = place.Kind == PlaceKind.Production;
        c.Require(isProducer == (place.Production != null), "production", isProducer ? "is missing" : "belongs only to a production site");
        var makes = place.Kind is PlaceKind.Depot or PlaceKind.Production;
        c.Require(makes == (place.Makes != null), "makes", makes ? "is missing" : "belongs only to a depot or a production site");
    }
}
