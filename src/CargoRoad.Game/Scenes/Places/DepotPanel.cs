using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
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

    public static DepotPanelParts Build(Entity parent, PlacePanelSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var place = spec.Place;
        if (place.Kind != PlaceKind.Depot || place.Trade is not { } trade)
            throw new ArgumentException($"'{place.Name}' is not a depot", nameof(spec));
        var root = PlacePanelFrame.Open(parent, spec, KindCaption, rows: 4, extra: 8);
        var panel = new PanelImportMaps
        {
            namePanel = place.Name,
            icon = spec.Icon,
            PanelGo = spec.GoPanel,
            textKm = spec.DistanceLabel,
            price = trade.Price,
            jumlahImport = trade.ImportRatio,
            textprice = PlacePanelFrame.Row(root, "PAYS PER ITEM", 0),
            textTotalImport = PlacePanelFrame.Row(root, "IMPORTS DELIVERED", 1),
            textJumlahImportX = PlacePanelFrame.Row(root, "IMPORTS PER EXPORT", 2),
            textTotalExport = PlacePanelFrame.Row(root, "EXPORTS READY", 3),
        };
        var (entry, buttons) = PlacePanelFrame.TripRow(root, place.Name, AwayText,
            new TripButtonSpec
            {
                Name = "Claim button",
                Caption = "CLAIM EXPORTS",
                Note = "CLAIM EXPORTS: load the exports ready here at the depot.",
                OnClick = panel.Claim,
                Shortcut = new UiShortcut { Label = "Claim exports here", Kind = BindingKind.Click, Keys = ["K"] },
            },
            new TripButtonSpec
            {
                Name = "Sell button",
                Caption = "SELL CARGO",
                Note = "SELL CARGO: unload at the depot; each item this place buys pays its price.",
                OnClick = panel.Sell,
                Shortcut = new UiShortcut { Label = "Sell cargo here", Kind = BindingKind.Click, Keys = ["L"] },
            });
        root.Add(panel);
        return new DepotPanelParts { Root = root, Entry = entry, Panel = panel, Claim = buttons[0], Sell = buttons[1] };
    }
}
