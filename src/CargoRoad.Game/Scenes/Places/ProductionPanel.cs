using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// The panel of a production site: what it makes and for whom, the stock, capacity and rate, the bar of the unit
/// in production, the two upgrades with their prices, and the claim at the bottom.
/// </summary>
public static class ProductionPanel
{
    public const string KindCaption = "PRODUCTION SITE";
    public const string AwayText = "Drive here to claim the stock.";

    private const float BarGap = 6;
    private const float BarHeight = 26;

    // The line under the upgrades that says why one did nothing.
    private const float MessageHeight = 22;

    public static ProductionPanelParts Build(Entity parent, PlacePanelSpec setup)
    {
        var root = PlacePanelFrame.Open(parent, new PlaceFrameSpec { Panel = setup, Kind = PlaceKind.Production, Caption = KindCaption, Rows = 3, Extra = BarGap + BarHeight + PlacePanelFrame.ButtonGap + PlacePanelFrame.ButtonHeight + MessageHeight + PlacePanelFrame.ButtonGap });
        var place = setup.Place;
        var production = place.Production ?? throw new ArgumentException($"'{place.Name}' has no production values", nameof(setup));
        var barTop = PlacePanelFrame.BelowRows(3) + BarGap;
        var (bar, percent) = Bar(root, barTop);
        var stock = PlacePanelFrame.Row(root, "STOCK", 0);
        var capacity = PlacePanelFrame.Row(root, "CAPACITY", 1, GenerateBarang.MaxLabel(production.Max));
        var rate = PlacePanelFrame.Row(root, "SPEED (% PER SECOND)", 2, GenerateBarang.SecLabel(production.Speed));
        // The upgrade buttons reach the site, which is made with their price labels below.
        GenerateBarang? panel = null;
        var upgradeTop = barTop + BarHeight + PlacePanelFrame.ButtonGap;
        var half = (PlacePanelFrame.Inner - 16) / 2;
        var notice = Kit.Notice(root, new LabelSpec
        {
            Name = "Upgrade message",
            Text = "",
            Place = Place.Top(new(0, upgradeTop + PlacePanelFrame.ButtonHeight + 2), new(PlacePanelFrame.Inner, MessageHeight - 4)),
            Style = PlaceStyles.Away,
        });
        var (buyMax, maxPrice) = PlacePanelFrame.PriceButton(root, new ButtonSpec
        {
            Name = "Capacity upgrade",
            Caption = "CAPACITY +10",
            Place = Place.Top(new(-(half + 16) / 2, upgradeTop), new(half, PlacePanelFrame.ButtonHeight)),
            Style = PlaceStyles.Upgrade,
            Note = "CAPACITY +10: the site holds 10 more units; ten upgrades at most.",
            OnClick = () => panel?.BuyMAX(),
            Shortcuts = [ControlActions.BuyCapacity.Shortcut()],
        }, "", new PriceSpec { Price = () => panel is { } p && p.maxBarang < GenerateBarang.MaxUpgrades ? p.priceMax : null, Notice = notice });
        var (buySec, secPrice) = PlacePanelFrame.PriceButton(root, new ButtonSpec
        {
            Name = "Speed upgrade",
            Caption = "SPEED +10",
            Place = Place.Top(new((half + 16) / 2, upgradeTop), new(half, PlacePanelFrame.ButtonHeight)),
            Style = PlaceStyles.Upgrade,
            Note = "SPEED +10: each unit is made faster; ten upgrades at most.",
            OnClick = () => panel?.BuySec(),
            Shortcuts = [ControlActions.BuyRate.Shortcut()],
        }, "", new PriceSpec { Price = () => panel is { } p && p.maxSec < GenerateBarang.MaxUpgrades ? p.priceSec : null, Notice = notice });
        // The lasting site makes all the while; this page only lends it labels. A page built off the game's stage
        // (nothing lasting runs there) makes its own stock instead.
        var lasting = ProductionSites.Find(parent.Stage, place.Name);
        panel = lasting ?? new GenerateBarang
        {
            nameBarang = place.Name,
            max = production.Max,
            speed = production.Speed,
            priceMax = production.PriceMax,
            priceSec = production.PriceSec,
            icon = setup.Icon,
            PanelGo = setup.GoPanel,
            textKm = setup.DistanceLabel,
        };
        var labels = new ProductionLabels { Site = panel, Stock = stock, Capacity = capacity, Rate = rate, Bar = bar, Percent = percent, CapacityPrice = maxPrice, RatePrice = secPrice };
        labels.Lend();
        var (entry, buttons) = PlacePanelFrame.TripRow(root, place.Name, AwayText,
            PlacePanelFrame.ClaimTrip("CLAIM STOCK", "CLAIM STOCK: load the units made here at the depot.", panel.Claim));
        if (lasting is null) root.Add(panel);
        root.Add(labels);
        return new ProductionPanelParts { Root = root, Entry = entry, Panel = panel, Bar = bar, BuyMax = buyMax, BuySec = buySec, Message = notice, Claim = buttons[0] };
    }

    // The bar shows the unit in production and takes no input; its percentage stands beside it.
    private static (UiSlider Bar, UiText Percent) Bar(Entity root, float top)
    {
        const float percentWidth = 64;
        // 520 - 64 - 8 = 448: the bar spans -260 to 188 and the percentage plate 196 to 260,
        // leaving a gap of 8.
        var barWidth = PlacePanelFrame.Inner - percentWidth - 8;
        var bar = Kit.Slider(root, new SliderSpec
        {
            Name = "Production bar",
            Place = Place.Top(new(-(percentWidth + 8) / 2, top), new(barWidth, BarHeight)),
            Max = 100,
            Style = PlaceStyles.Bar,
        });
        bar.Interactable = false;
        var plate = Kit.Panel(root, new PanelSpec
        {
            Name = "Progress plate",
            Place = Place.Top(new((barWidth + 8) / 2, top), new(percentWidth, BarHeight)),
            Style = PlaceStyles.Row,
        });
        var percent = Kit.Label(plate, new LabelSpec { Name = "Progress", Text = "0%", Style = Styles.Readout with { FontSize = 16 } });
        return (bar, percent);
    }
}
