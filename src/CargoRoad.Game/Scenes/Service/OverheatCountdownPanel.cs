using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Service;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>
/// The garage's repair countdown: the time left on a big clock, with the two ways to end the wait at once, and the
/// advertisement's message under it. The timer lives on a holder that is always shown, so it starts up, counts
/// and hears pauses whether or not its panel is open.
/// </summary>
public static class OverheatCountdownPanel
{
    public static readonly Place PanelPlace = Place.Top(new(0, 76), new(440, 190));

    /// <summary>
    /// The panel runs from 76 down to 76 + 190 = 266, so the message starts 8 below it; move both
    /// together.
    /// </summary>
    public static readonly Place MessagePlace = Place.Top(new(0, 274), RewardMessagePanel.Size);

    public static OverheatCountdownParts Build(Entity ui, ServiceData service)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(service);
        var wait = service.RepairWaitMinutes;
        var holder = Kit.Rect(ui, "Overheat Timer", Place.Fill);
        var panel = Kit.Panel(holder, new PanelSpec { Name = "Overheat countdown", Place = PanelPlace, Style = Styles.Message });
        Kit.Label(panel, new LabelSpec
        {
            Name = "Title",
            Text = "ENGINE REPAIR",
            Place = Place.Top(new(0, 8), new(400, 34)),
            Style = Styles.Title with { FontSize = 26, Color = Palette.Danger },
        });
        // The caption over the clock also says why the paid repair did nothing.
        var caption = Kit.Notice(panel, new LabelSpec { Name = "Caption", Text = "THE CAR DRIVES AGAIN IN", Place = Place.Top(new(0, 44), new(400, 16)), Style = Styles.SmallCaption });
        var clock = Kit.Label(panel, new LabelSpec
        {
            Name = "Time left",
            Text = OverheatTime.Clock(wait * 60),
            Place = Place.Top(new(0, 60), new(200, 48)),
            Style = Styles.Title with { FontSize = 42 },
        });
        var timer = new OverheatTime { textTime = clock, Panel = panel, minuteTime = wait };
        var pay = PlacePanelFrame.PriceButton(panel, new ButtonSpec
        {
            Name = RepairTexts.PayName,
            Caption = RepairTexts.PayCaption,
            Place = Place.Bottom(new(-103, -16), new(194, OfferPanel.ButtonHeight)),
            Style = PlaceStyles.Upgrade,
            Note = $"{RepairTexts.PayCaption}: the wait ends at once for {RepairTexts.Cost}.",
            OnClick = timer.Button_2000,
            Shortcuts = [ButtonSpec.Click($"End the repair wait for {RepairTexts.Cost}", ["R"])],
        }, Score.CoinText(OverheatTime.RepairPrice), new PriceSpec { Price = () => OverheatTime.RepairPrice, Notice = caption }).Button;
        var ads = PlacePanelFrame.PriceButton(panel, new ButtonSpec
        {
            Name = RepairTexts.AdName,
            Caption = RepairTexts.AdCaption,
            Place = Place.Bottom(new(103, -16), new(194, OfferPanel.ButtonHeight)),
            Style = PlaceStyles.Fuel,
            Note = $"{RepairTexts.AdCaption}: an advertisement watched to its end ends the wait.",
            OnClick = timer.Button_ADS,
            Shortcuts = [ButtonSpec.Click("End the repair wait for an advertisement", ["V"])],
        }, "FREE").Button;
        panel.SetActive(false);
        holder.Add(timer);
        var message = RewardMessagePanel.Build<OverheatReward>(holder, new RewardMessageSpec { Place = MessagePlace, Close = ButtonSpec.Click(RepairTexts.CloseAdMessage, ["O"]) });
        return new OverheatCountdownParts { Panel = panel, Timer = timer, Time = clock, Pay = pay, Ads = ads, Message = message, Notice = caption };
    }
}
