using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// The panel of a fuel station: what it buys, the price it pays and the items sold here, the three fuel offers,
/// and the sale at the bottom.
/// </summary>
public static class FuelPanel
{
    public const string KindCaption = "FUEL STATION";
    public const string AwayText = "Drive here to sell cargo.";

    private const float OfferGap = 14;
    private const float OfferHeight = 56;

    public static FuelPanelParts Build(Entity parent, PlacePanelSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        var place = spec.Place;
        if (place.Kind != PlaceKind.Fuel || place.Trade is not { } trade)
            throw new ArgumentException($"'{place.Name}' is not a fuel station", nameof(spec));
        var root = PlacePanelFrame.Open(parent, spec, KindCaption, rows: 2, extra: OfferGap + OfferHeight + OfferGap);
        var station = new FuelStation
        {
            namePanel = place.Name,
            icon = spec.Icon,
            PanelGo = spec.GoPanel,
            textKm = spec.DistanceLabel,
            price = trade.Price,
            textprice = PlacePanelFrame.Row(root, "PAYS PER ITEM", 0),
            textTotalImport = PlacePanelFrame.Row(root, "ITEMS SOLD HERE", 1),
        };
        var top = PlacePanelFrame.BelowRows(2) + OfferGap;
        var fuel10 = Offer(root, top, 0, FuelStation.Fuel10, station.BuyFuel10, "7");
        var fuel25 = Offer(root, top, 1, FuelStation.Fuel25, station.BuyFuel25, "8");
        var fuel50 = Offer(root, top, 2, FuelStation.Fuel50, station.BuyFuel50, "9");
        var (entry, buttons) = PlacePanelFrame.TripRow(root, place.Name, AwayText, new TripButtonSpec
        {
            Name = "Sell button",
            Caption = "SELL CARGO",
            Note = "SELL CARGO: unload at the depot; each item this place buys pays its price.",
            OnClick = station.Sell,
            Shortcut = new UiShortcut { Label = "Sell cargo here", Kind = BindingKind.Click, Keys = ["L"] },
        });
        root.Add(station);
        return new FuelPanelParts { Root = root, Entry = entry, Panel = station, Fuel10 = fuel10, Fuel25 = fuel25, Fuel50 = fuel50, Sell = buttons[0] };
    }

    // Three offers side by side, smallest first.
    private static UiButton Offer(Entity root, float top, int column, FuelOffer offer, Action buy, string key)
    {
        const float gap = 16;
        var width = (PlacePanelFrame.Inner - 2 * gap) / 3;
        var fuel = offer.Fuel.ToString("0", CultureInfo.InvariantCulture);
        return PlacePanelFrame.PriceButton(root, new PriceButtonSpec
        {
            Name = $"Fuel {fuel} offer",
            Caption = $"+{fuel} FUEL",
            Price = "$" + offer.Coins.ToString(CultureInfo.InvariantCulture),
            Place = Place.Top(new((column - 1) * (width + gap), top), new(width, OfferHeight)),
            Style = PlaceStyles.Fuel,
            Note = $"+{fuel} FUEL for {offer.Coins} coins; the tank never fills past full.",
            OnClick = buy,
            Shortcuts = [new UiShortcut { Label = $"Buy {fuel} fuel for {offer.Coins} coins", Kind = BindingKind.Click, Keys = [key] }],
        }).Button;
    }
}
