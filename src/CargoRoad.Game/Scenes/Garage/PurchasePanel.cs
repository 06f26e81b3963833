/*
 * Builds the sale panel for a car and connects it to the BuyCarUI that fills in its figures and
 * handles the buy button. A loop creates a caption, a value label and a change label per figure;
 * the value labels go to BuyCarUI and the change labels to PurchaseChanges, both attached to the
 * panel's root. The owned car's controls and upgrade slot are passed in by the caller, not made
 * here.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The panel of a car not yet owned: its four figures, its price and the buy button.</summary>
public static class PurchasePanel
{
    public const string Title = "FOR SALE";

    /// <summary>
    /// The order matters: Build hands the labels out by index, so moving a name here without moving
    /// the indices there would put a figure under the wrong caption.
    /// </summary>
    private static readonly string[] Figures = ["POWER", "TORQUE", "BRAKE", "FUEL"];

    /// <summary>Built hidden: the car on display shows it when it is not owned.</summary>
    public static PurchasePanelParts Build(Entity parent, PurchasePanelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var root = GaragePanelFrame.Open(parent, new GaragePanelSpec { Name = "Purchase panel", Title = Title, Height = 190 });
        var values = new UiText[Figures.Length];
        var changes = new UiText[Figures.Length];
        for (var i = 0; i < Figures.Length; i++)
        {
            // Gives centres at -330, -110, 110 and 330; with labels 200 wide, the row reaches 430
            // either side, inside the panel's half width of 440.
            var x = -330 + i * 220;
            GaragePanelFrame.Caption(root, Figures[i], x, 52, 200);
            values[i] = Kit.Label(root, new LabelSpec { Name = Figures[i] + " figure", Text = "0", Place = Place.Top(new(x, 74), new(200, 30)), Style = GarageStyles.Figure });
            changes[i] = FigureChangeLabel.Build(root, Figures[i], x);
        }
        root.Add(new PurchaseChanges { Cars = setup.Cars, Speed = changes[0], Torque = changes[1], Brake = changes[2], Tank = changes[3] });
        var price = Kit.Label(root, new LabelSpec { Name = "Price", Text = "$0", Place = Place.Top(new(-160, 124), new(320, 44)), Style = GarageStyles.Price });
        // Created before the buy button because the button's OnClick binds to this instance; it
        // joins the panel only once the button exists.
        var ui = new BuyCarUI
        {
            buyUI = root,
            buttonBottom = setup.OwnedControls,
            UpgradeUI = setup.UpgradeSlot,
            textPower = values[0],
            textTorque = values[1],
            textBrake = values[2],
            textFuel = values[3],
            textPrice = price,
        };
        var notice = Kit.Notice(root, new LabelSpec { Name = "Purchase message", Text = "", Place = Place.Top(new(0, 170), new(GaragePanelFrame.Width - 40, 18)), Style = Styles.Caption with { Color = Palette.ShortPrice } });
        // The price is a lambda over a static field, so each call reads the current value instead
        // of the one at build time.
        var buy = Kit.PriceButton(root, new ButtonSpec
        {
            Name = "BUY button",
            Caption = "BUY",
            Place = GaragePanelFrame.Row(160, 126, 220),
            Style = GarageStyles.Buy,
            Note = "BUY: the car is yours for its price; it is the one you drive from now on.",
            OnClick = ui.Buy_Button,
            Shortcuts = [ControlActions.BuyCar.Shortcut(), ButtonSpec.Click(ControlActions.BuyCar.Label, ["Enter"])],
        }, new PriceSpec { Price = () => BuyCarUI.price, Label = price, Notice = notice });
        root.Add(ui);
        return new PurchasePanelParts { Root = root, Panel = ui, Buy = buy, Price = price, Notice = notice };
    }
}
