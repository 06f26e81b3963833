/*
 * Puts the paid, free and advertisement remedies for an overheated engine and an empty tank on the
 * driving HUD. Each panel is made in the same order: a handler object is created, its methods are
 * bound to the offers' clicks, OfferPanel builds the panel, and that same handler is added to the
 * panel's root. Build runs this for fuel and then overheat, links the two, and adds a reward
 * message for each remedy. The returned parts hold the two panels and their two messages.
 */
using System.Globalization;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Service;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>
/// Builds a road's remedies into the driving HUD: the overheat panel's three repairs and the low-fuel panel's
/// three refuels, both in the sky band, with each advertisement's message just under them.
/// </summary>
public static class RoadOffers
{
    /// <summary>
    /// The HUD entity must stay active: RewardMessagePanel adds both reward flows to it, and a flow
    /// on a hidden holder would not hear its activation.
    /// </summary>
    public static RoadOffersParts Build(Entity hud, RoadOffersSpec setup)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(setup);
        var (offers, messageTop, service) = (setup.Place, setup.MessageTop, setup.Service);
        var fuel = FuelOffers(hud, offers);
        var overheat = OverheatOffers(hud, offers, service.RepairWaitMinutes);
        // Sits on the overheat root but refers to the fuel root, so both panels have to be built
        // before this line.
        overheat.Root.Add(new FuelOffersAfterRepair { FuelPanel = fuel.Root, Message = overheat.Text });
        // Both messages share this place and the O key; each is built hidden and appears for its
        // own remedy.
        var messagePlace = Place.Top(new(0, messageTop), RewardMessagePanel.Size);
        var repairMessage = RewardMessagePanel.Build<OverheatReward>(hud, new RewardMessageSpec { Place = messagePlace, Close = ButtonSpec.Click(RepairTexts.CloseAdMessage, ["O"]) });
        var fuelMessage = RewardMessagePanel.Build<FuelReward>(hud, new RewardMessageSpec { Place = messagePlace, Close = ButtonSpec.Click("Close the fuel advertisement message", ["O"]) });
        return new RoadOffersParts { Overheat = overheat, Fuel = fuel, RepairMessage = repairMessage, FuelMessage = fuelMessage };
    }

    /// <summary>
    /// The wait is written with the invariant culture, so 2.5 minutes reads "2.5" even where the
    /// system's decimal sign is a comma.
    /// </summary>
    private static OfferPanelParts OverheatOffers(Entity hud, Place place, float waitMinutes)
    {
        // Created before the panel because the offers below need its methods as click handlers;
        // the root it belongs to exists only after OfferPanel.Build returns.
        var panel = new PanelEngineOverheat();
        var parts = OfferPanel.Build(hud, new OfferPanelSpec
        {
            Name = "Overheat panel",
            Place = place,
            Title = "ENGINE OVERHEATED",
            TitleStyle = Styles.Title with { Color = Palette.Danger },
            Text = "Too much nitro: the engine needs a repair.",
            Hint = "Go easy on the nitro: heat builds while it is held.",
            Offers =
            [
                new OfferSpec
                {
                    // The price line and the coins weighed come from
                    // PanelEngineOverheat.RepairPrice, while RepairTexts.Cost is written from
                    // OverheatTime.RepairPrice. The two prices must stay equal for the button,
                    // note and key label to quote one sum.
                    Name = RepairTexts.PayName, Caption = RepairTexts.PayCaption, Price = Score.CoinText(PanelEngineOverheat.RepairPrice), Coins = PanelEngineOverheat.RepairPrice,
                    Note = $"{RepairTexts.PayCaption}: the engine is mended on the spot for {RepairTexts.Cost}.", Key = "R",
                    KeyLabel = $"Repair the engine for {RepairTexts.Cost}", Style = PlaceStyles.Upgrade, OnClick = panel.Repair_2000,
                },
                new OfferSpec
                {
                    Name = "Free repair", Caption = "FREE REPAIR", Price = "GO HOME",
                    Note = $"FREE REPAIR: back to the garage, where the car rests {waitMinutes.ToString(CultureInfo.InvariantCulture)} minutes before it drives again.",
                    Key = "H", KeyLabel = "Free repair: go home and wait", Style = PlaceStyles.Trip, OnClick = panel.Repair_Free,
                },
                new OfferSpec
                {
                    Name = RepairTexts.AdName, Caption = RepairTexts.AdCaption, Price = "FREE",
                    Note = $"{RepairTexts.AdCaption}: an advertisement watched to its end repairs the engine.", Key = "V",
                    KeyLabel = "Repair the engine for an advertisement", Style = PlaceStyles.Fuel, OnClick = panel.Repair_Ads,
                },
            ],
        });
        parts.Root.Add(panel);
        return parts;
    }

    private static OfferPanelParts FuelOffers(Entity hud, Place place)
    {
        // The instance bound to the three clicks must be the one added to the root below, or the
        // clicks would act on an object outside the scene.
        var panel = new PanelFuel();
        var parts = OfferPanel.Build(hud, new OfferPanelSpec
        {
            Name = "Fuel low panel",
            Place = place,
            Title = "OUT OF FUEL",
            TitleStyle = Styles.Title with { Color = Palette.Warning },
            Text = "The tank is empty and the engine has stopped.",
            Hint = "Refuel to drive on.",
            Offers =
            [
                Paid(PanelFuel.Fuel10, "5", panel.Fuel_10),
                Paid(PanelFuel.Fuel80, "6", panel.Fuel_80),
                new OfferSpec
                {
                    Name = "Fuel ad", Caption = "FULL TANK", Price = "WATCH AD",
                    Note = "FULL TANK: an advertisement watched to its end fills the tank.", Key = "B",
                    KeyLabel = "Fill the tank for an advertisement", Style = PlaceStyles.Fuel, OnClick = panel.Fuel_Ads,
                },
            ],
        });
        parts.Root.Add(panel);
        return parts;
    }

    /// <summary>
    /// Price text and coins both come from the offer, so they cannot drift apart. The click is
    /// passed separately, so the caller must pair it rightly, as Fuel10 with Fuel_10.
    /// </summary>
    private static OfferSpec Paid(FuelOffer offer, string key, Action buy)
    {
        var texts = new FuelOfferTexts(offer);
        return new OfferSpec
        {
            Name = texts.Name,
            Caption = texts.Caption,
            Price = Score.CoinText(offer.Coins),
            Coins = offer.Coins,
            Note = texts.Note,
            Key = key,
            KeyLabel = texts.Does,
            Style = PlaceStyles.Fuel,
            OnClick = buy,
        };
    }
}
