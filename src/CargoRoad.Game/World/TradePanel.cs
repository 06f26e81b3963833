using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;
using static CargoRoad.Game.World.PanelText;

namespace CargoRoad.Game.World;

/// <summary>
/// What the panels of the places that buy cargo share: the place's name, its map icon, its Go panel and
/// distance label, the price it pays per matching item and its two labels, and the sale.
/// </summary>
public abstract class TradePanel : Behaviour
{
    public string namePanel = "";
    public Entity? icon;
    public Entity? PanelGo;
    public UiText? textKm;
    public int price;
    public UiText? textTotalImport;
    public UiText? textprice;

    protected override void OnActivate()
    {
        Distance();
        Load();
    }

    /// <summary>Feeds the Go panel with this place.</summary>
    public void Distance() => FeedGoPanel(namePanel, textKm, icon, PanelGo);

    /// <summary>Opens the depot to sell; each matching item pays this place's price.</summary>
    public void Sell()
    {
        GetNameMaps.claim = false;
        GetNameMaps.price = price;
        Loading.StartLoading(SceneIds.Depot, 1);
    }

    protected abstract void Load();

    /// <summary>The place's import count as saved, shown on its label, with the price beside it.</summary>
    protected int LoadImports()
    {
        var imports = Stage.Prefs.GetInt(SavedKeys.ForPlace(SavedKeys.Import, namePanel));
        Show(textTotalImport, Decimal(imports));
        Show(textprice, Price(price));
        return imports;
    }
}
