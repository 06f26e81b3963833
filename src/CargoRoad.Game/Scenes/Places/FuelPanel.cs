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

    // The line under the offers that says why one did nothing.
    private const float MessageHeight = 22;

    public static FuelPanelParts Build(Entity parent, PlacePanelSpec setup)
    {
        var root = PlacePanelFrame.Open(parent, new PlaceFrameSpec { Panel = setup, Kind = PlaceKind.Fuel, Caption = KindCaption, Rows = 2, Extra = PlacePanelFrame.ButtonGap + PlacePanelFrame.ButtonHeight + MessageHeight + PlacePanelFrame.ButtonGap });
        var station = PlacePanelFrame.Trade<FuelStation>(root, setup, "ITEMS SOLD HERE");
        var top = PlacePanelFrame.BelowRows(2) + PlacePanelFrame.ButtonGap;
        // One line says why an offer did nothing: the tank is full, or the coins fall short.
        var line = Kit.Label(root, new LabelSpec
        {
            Name = "Offer message",
            Text = "",
            Place = Place.Top(new(0, top + PlacePanelFrame.ButtonHeight + 2), new(PlacePanelFrame.Inner, MessageHeight - 4)),
            Style = PlaceStyles.Away,
        });
        var notice = Kit.Notice(line);
        station.textMessage = line;
        var fuel10 = Offer(root, top, 0, FuelStation.Fuel10, station.BuyFuel10, "7", notice);
        var fuel25 = Offer(root, top, 1, FuelStation.Fuel25, station.BuyFuel25, "8", notice);
        var fuel50 = Offer(root, top, 2, FuelStation.Fuel50, station.BuyFuel50, "9", notice);
        var (entry, buttons) = PlacePanelFrame.TripRow(root, setup.Place.Name, AwayText, PlacePanelFrame.SellTrip(station.Sell));
        root.Add(station);
        return new FuelPanelParts { Root = root, Entry = entry, Panel = station, Fuel10 = fuel10, Fuel25 = fuel25, Fuel50 = fuel50, Message = line, Sell = buttons[0] };
    }

    // Three offers side by side, smallest first.
    private static UiButton Offer(Entity root, float top, int column, FuelOffer offer, Action buy, string key, NoticeLine notice)
    {
        const float gap = 16;
        var width = (PlacePanelFrame.Inner - 2 * gap) / 3;
        var texts = new FuelOfferTexts(offer);
        return PlacePanelFrame.PriceButton(root, new ButtonSpec
        {
            Name = texts.Name,
            Caption = texts.Caption,
            Place = Place.Top(new((column - 1) * (width + gap), top), new(width, PlacePanelFrame.ButtonHeight)),
            Style = PlaceStyles.Fuel,
            Note = texts.Note,
            OnClick = buy,
            Shortcuts = [ButtonSpec.Click(texts.Does, [key])],
        }, Score.CoinText(offer.Coins), new PriceSpec { Price = () => offer.Coins, Notice = notice }).Button;
    }
}
