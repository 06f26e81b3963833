namespace CargoRoad.Game.Content;

/// <summary>
/// The rules a cargo list must meet beside the places: each entry belongs to a place that makes cargo and names its
/// buyer as that place does, and every such place has its cargo.
/// </summary>
internal static class CargoValidator
{
    public static void Check(CargoList list, string file)
    {
        for (var i = 0; i < list.Cargo.Length; i++)
            new EntryCheck(file, Entry(list.Cargo[i], i)).Colour(list.Cargo[i].Colour, "colour");
    }

    public static void CheckPlaces(CargoList list, IReadOnlyList<PlaceData> places, string file)
    {
        var cargo = list.Cargo;
        for (var i = 0; i < cargo.Length; i++)
        {
            var entry = cargo[i];
            var c = new EntryCheck(file, Entry(entry, i));
            var place = places.FirstOrDefault(p => p.Name == entry.Place);
            c.Require(place?.Makes != null, "place", $"must name a depot or a production site of places.json (\"{entry.Place}\" is none)");
            c.Require(entry.NameSell == place!.Makes!.SoldTo, "nameSell", $"must be \"{place.Makes.SoldTo}\", the buyer places.json gives for \"{place.Name}\"");
        }
        foreach (var place in places.Where(p => p.Makes != null && cargo.All(e => e.Place != p.Name)))
            throw new ContentException(ContentMessage.Of(file, "", "cargo", $"has no entry for \"{place.Name}\", whose depot would spawn nothing"));
    }

    private static string Entry(CargoData entry, int index) => ContentMessage.Entry("cargo", index, entry.Place);
}
