using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>What the trip state writes to the saved game: the current place, the import count and booked loads.</summary>
public sealed class TripSavesTests : IDisposable
{
    private const string Place = "Mill";

    private readonly GameRig _rig = GameRig.OnRoad(SceneIds.Road1Km);

    public void Dispose() => _rig.Dispose();

    private int Saved(string key) => _rig.Prefs.GetInt(key, int.MinValue);

    [Theory]
    // An export claim: 3 in the bed and 2 on the trailer against an export count of 4 takes the 4 there are.
    [InlineData(false, 3, 2, 4, "ExportMill", 0, new[] { "5", "4" })]
    [InlineData(false, 3, 2, 9, "ExportMill", 4, new[] { "5", "9" })]
    // A production claim: 4 in the bed against a stock of 6; nothing is logged.
    [InlineData(true, 4, 0, 6, "Mill", 2, new string[0])]
    // More than the stock holds leaves it at 0; a stock already below 0 (an old save) is not lowered further.
    [InlineData(true, 26, 0, 20, "Mill", 0, new string[0])]
    [InlineData(true, 2, 0, -3, "Mill", -3, new string[0])]
    // Nothing loaded still books, and logs the zero.
    [InlineData(false, 0, 0, 7, "ExportMill", 7, new[] { "0", "7" })]
    public void SaveBarang_books_the_load_against_the_stock_or_the_export_count(
        bool generate, int bed, int trailer, int before, string key, int after, string[] logged)
    {
        _rig.Prefs.SetInt(key, before);
        (GetNameMaps.getName, GetNameMaps.generate) = (Place, generate);
        (GetNameMaps.countBak, GetNameMaps.countTrailer) = (bed, trailer);
        var lines = _rig.LogLines.Count;

        GetNameMaps.SaveBarang();

        Assert.Equal(after, Saved(key));
        Assert.Equal(logged, _rig.LogLines.Skip(lines));
    }

    [Fact]
    public void Booking_an_empty_key_leaves_it_at_zero()
    {
        (GetNameMaps.getName, GetNameMaps.countBak) = (Place, 2);

        GetNameMaps.SaveBarang();

        Assert.Equal(0, Saved("ExportMill"));
    }

    [Fact]
    public void SaveGO_and_SaveSell_write_under_the_destination()
    {
        GetNameMaps.getName = Place;

        GetNameMaps.SaveGO();
        GetNameMaps.SaveSell(3);

        Assert.Equal(Place, _rig.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.Equal(3, Saved("ImportMill"));
    }

    [Fact]
    public void Without_a_destination_nothing_is_written()
    {
        GetNameMaps.getName = null;

        GetNameMaps.SaveGO();
        GetNameMaps.SaveSell(3);
        GetNameMaps.SaveBarang();

        Assert.Equal("none", _rig.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.Equal(int.MinValue, Saved("Import"));
        Assert.Equal(int.MinValue, Saved("Export"));
    }
}
