using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using static CargoRoad.Game.World.PanelText;

namespace CargoRoad.Game.World;

/// <summary>
/// The place panel of an import/export depot: every opening turns each full set of imports into an export unit,
/// shows the counts and the price, and starts the depot scene to claim exports or to sell.
/// </summary>
public class PanelImportMaps : TradePanel
{
    /// <summary>Imports needed for one export unit.</summary>
    public int jumlahImport;
    /// <summary>Label showing the export count.</summary>
    public UiText? textTotalExport;
    /// <summary>Label showing the imports-per-export ratio.</summary>
    public UiText? textJumlahImportX;
    /// <summary>Import count of the depot, read from the store.</summary>
    public int totalImport;
    /// <summary>Export count of the depot, read from the store after the conversion.</summary>
    public int totalExport;
    /// <summary>Export units made by the last conversion of imports.</summary>
    public int addExport;

    public void Claim()
    {
        GetNameMaps.claim = true;
        GetNameMaps.generate = false;
        Loading.StartLoading(SceneIds.Depot, 1);
    }

    protected override void Load()
    {
        var prefs = Stage.Prefs;
        var importKey = SavedKeys.ForPlace(SavedKeys.Import, namePanel);
        var exportKey = SavedKeys.ForPlace(SavedKeys.Export, namePanel);
        // The label keeps the count as read, before the conversion below.
        totalImport = LoadImports();
        if (totalImport >= jumlahImport)
        {
            // A ratio of 0 converts nothing; both counts are written back as they are.
            addExport = jumlahImport > 0 ? totalImport / jumlahImport : 0;
            totalImport = jumlahImport > 0 ? totalImport % jumlahImport : totalImport;
            prefs.SetInt(importKey, totalImport);
            prefs.SetInt(exportKey, prefs.GetInt(exportKey) + addExport);
        }
        totalExport = prefs.GetInt(exportKey);
        Show(textJumlahImportX, "X" + Decimal(jumlahImport));
        Show(textTotalExport, Decimal(totalExport));
    }
}
