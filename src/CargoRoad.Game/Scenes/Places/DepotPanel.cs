using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// The panel of an import/export depot: what it buys and makes, the price it pays, the imports waiting, the
/// import ratio and the exports ready; claim and sell at the bottom.
/// </summary>
public static class DepotPanel
{
    public const string KindCaption = "IMPORT / EXPORT DEPOT";
    public const string AwayText = "Drive here to claim exports or sell cargo.";

    public static DepotPanelParts Build(Entity parent, PlacePanelSpec setup)
    {
        var root = PlacePanelFrame.Open(parent, new PlaceFrameSpec { Panel = setup, Kind = PlaceKind.Depot, Caption = KindCaption, Rows = 4, Extra = 8 });
        var place = setup.Place;
        var panel = PlacePanelFrame.Trade<PanelImportMaps>(root, setup, "IMPORTS DELIVERED");
        panel.jumlahImport = place.Trade!.ImportRatio;
        panel.textJumlahImportX = PlacePanelFrame.Row(root, "IMPORTS PER EXPORT", 2);
        panel.textTotalExport = PlacePanelFrame.Row(root, "EXPORTS READY", 3);
        var (entry, buttons) = PlacePanelFrame.TripRow(root, place.Name, AwayText,
            PlacePanelFrame.ClaimTrip("CLAIM EXPORTS", "CLAIM EXPORTS: load the exports ready here at the depot.", panel.Claim),
            PlacePanelFrame.SellTrip(panel.Sell));
        root.Add(panel);
        return new DepotPanelParts { Root = root, Entry = entry, Panel = panel, Claim = buttons[0], Sell = buttons[1] };
    }
}
