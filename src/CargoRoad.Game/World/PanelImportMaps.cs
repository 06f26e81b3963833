using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using static CargoRoad.Game.World.PanelText;

namespace CargoRoad.Game.World;

/// <summary>
/// The place panel of an import/export depot: every opening turns each full set of imports into an export unit,
/// shows the counts and the price, and starts the depot scene to claim exports or to sell.
/// </summary>
public class PanelImportMaps : Behaviour
{
    public string namePanel = "";
    public Entity? icon;
    public Entity? PanelGo;
    public UiText? textKm;
    public int price;
    public UiText? textTotalImport;
    public UiText? textprice;
    public int jumlahImport;
    public UiText? textTotalExport;
    public UiText? textJumlahImportX;
    public int totalImport;
    public int totalExport;
    public int addExport;

    protected override void OnActivate()
    {
        Distance();
        Load();
    }

    public void Distance()
    {
        DistanceKM.namePanel = namePanel;
        DistanceKM.textKm = textKm;
        DistanceKM.icon = icon;
        DistanceKM.PanelGo = PanelGo;
    }

    public void Claim()
    {
        Loading.StartLoading(SceneIds.Depot, 1);
        GetNameMaps.claim = true;
        GetNameMaps.generate = false;
    }

    public void Sell()
    {
        Loading.StartLoading(SceneIds.Depot, 1);
        GetNameMaps.claim = false;
        GetNameMaps.price = price;
    }

    private void Load()
    {
        var prefs = Stage.Prefs;
        var importKey = SavedKeys.ForPlace(SavedKeys.Import, namePanel);
        var exportKey = SavedKeys.ForPlace(SavedKeys.Export, namePanel);
        totalImport = prefs.GetInt(importKey);
        // Shows the count as read, before the conversion below.
        Show(textTotalImport, Decimal(totalImport));
        Show(textprice, Price(price));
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
