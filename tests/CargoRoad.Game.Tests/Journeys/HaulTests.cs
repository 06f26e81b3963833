using CargoRoad.Players;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Journeys;

/// <summary>A trade trip on a fresh install, through the controls: farm stock loaded by the belt, carried to the mill, sold by the crane.</summary>
public sealed class HaulTests
{
    // The farm makes on while the truck drives there; a saved capacity of the units asked for keeps each load the
    // small one these trips are about, as it was when stock grew only on the map.
    private static Action<Engine.Storage.IPreferenceStore> FarmHolding(int units) => prefs => prefs.SetInt(SavedKeys.PlaceWith("Farm", SavedKeys.Max), units);

    [Fact]
    public void Hay_from_the_farm_is_loaded_carried_to_the_mill_and_sold_for_coins()
    {
        using var rig = new GameRig(FarmHolding(2));
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();

        var haul = HaulTrip.Play(rig.Session, "Farm", "Mill", units: 2, maxDriveSeconds: 400);

        Assert.Equal("", haul.Stopped);
        Assert.True(haul.Hauled);
        Assert.True(haul.Loaded > 0, "the belt put nothing into the bed");
        // What fell on the way is the novice tests' business, and the scripted crane may drop one beside the belt.
        Assert.InRange(haul.Sold, 1, haul.Kept);
        Assert.True(haul.CoinsAfter > haul.CoinsBefore, $"coins went from {haul.CoinsBefore} to {haul.CoinsAfter}");
        Assert.Equal(haul.Sold, rig.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Import, "Mill"), 0));
        Assert.Equal("Mill", rig.Prefs.GetString(SavedKeys.Go, "none"));
        Assert.Equal(0, HaulTrip.BedCount(rig.Stage));
    }

    [Fact]
    public void A_depot_fed_by_hauls_hands_out_its_exports_which_sell_at_their_buyer()
    {
        using var rig = new GameRig(FarmHolding(3));
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var places = rig.Session.Content.Places;
        var mill = places.Single(p => p.Name == "Mill");

        var haul = ExportHaul.Play(rig.Session, ExportHaul.SupplierOf(places, "Mill")!, mill, "Town", units: 3, maxDriveSeconds: 600);

        Assert.All(haul.Feeders, f => Assert.True(f.Hauled, f.Stopped));
        Assert.Equal("", haul.Export.Stopped);
        Assert.True(haul.Export.Hauled);
        Assert.Equal(haul.Export.Loaded, haul.Export.Sold);
        Assert.True(haul.Export.CoinsAfter > haul.Export.CoinsBefore);
        // The claim booked what was loaded against the exports the imports had made.
        Assert.True(rig.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Export, "Mill"), -99) >= 0);
        Assert.Equal(haul.Export.Sold, rig.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Import, "Town"), 0));
    }
}
