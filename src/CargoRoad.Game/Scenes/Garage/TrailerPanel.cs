using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>
/// The garage's trailer panel: the price of the trailer on display, BUY while it is locked, BACK to leave with
/// it as the car's trailer if it is owned, and a line saying the arrows browse. It starts closed.
/// </summary>
public static class TrailerPanel
{
    public const string HintText = "Use the arrows to browse trailers.";

    private const float Width = 320;
    /// <summary>
    /// Width less a Margin on both sides, 320 - 2 * 16 = 288, written as a number: a change to
    /// either must be carried over by hand.
    /// </summary>
    private const float Inner = 288;
    private const float Height = 236;
    private const float Margin = 16;
    private const float ButtonHeight = 52;

    public static TrailerPanelParts Build(Entity parent, Action close)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(close);
        var root = Kit.Panel(parent, new PanelSpec
        {
            Name = "Trailer panel",
            Place = Place.Top(new(0, GaragePanelFrame.Top), new(Width, Height)),
            Style = Styles.Message,
        });
        Kit.Label(root, new LabelSpec { Name = "Title", Text = "TRAILERS", Place = Place.Top(new(0, 12), new(Inner, 32)), Style = PlaceStyles.Title });
        var price = Kit.Label(root, new LabelSpec
        {
            Name = "Price",
            Place = Place.Top(new(0, 52), new(Inner, 34)),
            Style = Styles.Readout with { FontSize = 26 },
            Note = "The price of the trailer on display; BUY shows while it is not yet owned.",
        });
        var name = Kit.Label(root, new LabelSpec
        {
            Name = "Trailer name",
            Text = "No trailer",
            Place = Place.Top(new(0, 120), new(Inner, 22)),
            Style = GarageStyles.Does with { Color = Palette.Text },
        });
        // The browsing hint also says why a trailer could not be bought.
        var notice = Kit.Notice(root, new LabelSpec { Name = "Hint", Text = HintText, Place = Place.Top(new(0, 92), new(Inner, 22)), Style = PlaceStyles.Trade });
        // The controls reach the behaviour, which is made with the buy button below.
        TrailerButton? button = null;
        var buy = Kit.PriceButton(root, new ButtonSpec
        {
            Name = "Buy trailer button",
            Caption = "BUY",
            Place = Place.Bottom(new(-(Inner - 136) / 2, -Margin), new(136, ButtonHeight)),
            Style = PlaceStyles.Upgrade,
            OnClick = () => button?.Buy_Button(),
            Shortcuts = [ButtonSpec.Click("Buy the trailer on display", ["Enter"])],
        }, new PriceSpec { Price = () => button?.price, Label = price, Notice = notice });
        var back = Kit.Button(root, new ButtonSpec
        {
            Name = "Trailer back button",
            Caption = "BACK",
            Place = Place.Bottom(new((Inner - 136) / 2, -Margin), new(136, ButtonHeight)),
            Style = PlaceStyles.Trip,
            OnClick = () =>
            {
                button?.Back_Button();
                close();
            },
            Shortcuts = [ButtonSpec.Click("Leave the trailers, pulling the one on display if owned", ["Escape"])],
        });
        button = root.Add(new TrailerButton { textPrice = price, buyButton = buy.Entity });
        root.SetActive(false);
        return new TrailerPanelParts { Root = root, Panel = button, Price = price, Name = name, Buy = buy, Back = back, Notice = notice };
    }
}
