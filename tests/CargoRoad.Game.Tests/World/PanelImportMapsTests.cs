/*
 * Checks how a depot panel turns stored imports into exports when it opens, and what its buttons
 * hand on to the trip state. Open stores the counts first and then spawns the panel, because the
 * conversion runs on opening and reads them from the store. The tests compare the stored counts
 * with the labels, then reopen the panel or call its button methods. Results of those methods are
 * read from static fields of GetNameMaps, DistanceKM and Loading, so tests preset the fields whose
 * change, or lack of it, matters.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.World;

public sealed class PanelImportMapsTests : IDisposable
{
    private const string Place = "Pabrik";
    private static readonly string ImportKey = SavedKeys.ForPlace(SavedKeys.Import, Place);
    private static readonly string ExportKey = SavedKeys.ForPlace(SavedKeys.Export, Place);

    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private (PanelImportMaps Panel, UiText Imports, UiText Exports, UiText Ratio, UiText Price) Open(int imports, int ratio, int exports)
    {
        // Both counts must be stored before the spawn below, since the panel reads and converts
        // them while opening.
        _rig.Prefs.SetInt(ImportKey, imports);
        _rig.Prefs.SetInt(ExportKey, exports);
        UiText imported = new(), exported = new(), x = new(), price = new();
        var panel = _rig.Spawn<PanelImportMaps>("Depot panel", p =>
        {
            p.namePanel = Place;
            p.price = 60;
            p.jumlahImport = ratio;
            p.textTotalImport = p.Entity.Add(imported);
            p.textTotalExport = new Engine.Core.Entity("Exports").Add(exported);
            p.textJumlahImportX = new Engine.Core.Entity("Ratio").Add(x);
            p.textprice = new Engine.Core.Entity("Price").Add(price);
        });
        return (panel, imported, exported, x, price);
    }

    /// <summary>
    /// Whole sets convert and the remainder stays: 7 imports at ratio 5 make one export, leaving 2
    /// imports and raising exports from 2 to 3. A negative export count is added to as it stands,
    /// so -3 plus 5 gives 2. Ratio 0 converts nothing.
    /// </summary>
    [Theory]
    // Imports, ratio, exports before; imports and exports stored after; the labels (imports as read, exports, ratio).
    [InlineData(7, 5, 2, 2, 3, "7", "3", "X5")]
    [InlineData(4, 5, 2, 4, 2, "4", "2", "X5")]
    [InlineData(10, 5, 0, 0, 2, "10", "2", "X5")]
    [InlineData(5, 1, -3, 0, 2, "5", "2", "X1")]
    [InlineData(9, 0, 4, 9, 4, "9", "4", "X0")]
    public void Opening_turns_each_full_set_of_imports_into_an_export(
        int imports, int ratio, int exports, int importsAfter, int exportsAfter, string importLabel, string exportLabel, string ratioLabel)
    {
        var (_, imported, exported, x, price) = Open(imports, ratio, exports);

        Assert.Equal((importsAfter, exportsAfter), (_rig.Prefs.GetInt(ImportKey), _rig.Prefs.GetInt(ExportKey)));
        Assert.Equal((importLabel, exportLabel, ratioLabel, "$60"), (imported.Text, exported.Text, x.Text, price.Text));
    }

    [Fact]
    public void Opening_twice_converts_once()
    {
        // The first opening leaves 2 of 7 imports, fewer than the ratio of 5, so reopening
        // converts nothing and only refreshes the import label from 7 to 2.
        var (panel, imported, _, _, _) = Open(imports: 7, ratio: 5, exports: 2);
        panel.Entity.SetActive(false);
        panel.Entity.SetActive(true);

        Assert.Equal((2, 3), (_rig.Prefs.GetInt(ImportKey), _rig.Prefs.GetInt(ExportKey)));
        Assert.Equal("2", imported.Text);
    }

    [Fact]
    public void Opening_feeds_the_go_panel_with_the_depot()
    {
        var (panel, _, _, _, _) = Open(0, 5, 0);
        Assert.Equal(Place, DistanceKM.namePanel);

        // Overwriting the static name shows that Distance sets it again by itself and does not
        // lean on the value left by opening.
        DistanceKM.namePanel = "Elsewhere";
        panel.Distance();
        Assert.Equal(Place, DistanceKM.namePanel);
    }

    [Fact]
    public void Sell_sets_sell_mode_and_the_price_and_claim_an_export_claim_leaving_the_price()
    {
        var (panel, _, _, _, _) = Open(0, 5, 0);
        // The depot is reached through the scene's loading screen.
        LoadingScreen.Build(_rig.Stage);
        _rig.FirstFrameOnly();
        // Preset to true so that the two checks differ: Sell must leave it alone, and Claim must
        // clear it.
        GetNameMaps.generate = true;

        panel.Sell();
        Assert.Equal((false, 60, true), (GetNameMaps.claim, GetNameMaps.price, GetNameMaps.generate));

        // A value other than the panel's 60 shows that Claim does not write the price.
        GetNameMaps.price = 7;
        panel.Claim();
        Assert.Equal((true, false, 7), (GetNameMaps.claim, GetNameMaps.generate, GetNameMaps.price));
        Assert.True(Loading.onLoading);
    }
}
