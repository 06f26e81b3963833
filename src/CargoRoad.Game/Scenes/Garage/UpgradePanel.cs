/*
 * Builds the garage's upgrade panel as four columns, a shared message line and a CLOSE button, and
 * wires them to an UpGradeCar behaviour that holds the prices and levels. A click on a column's
 * button calls that behaviour's method for the line, while a separate callback reads the line's
 * current price whenever the button asks for it. The labels made for each column are then shared
 * out: price and level to UpGradeCar, the change figures to UpgradeChanges, and the step labels to
 * the returned parts.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The upgrade panel: four lines, each its name, its level out of ten and a button showing the next price.</summary>
public static class UpgradePanel
{
    public const string Title = "UPGRADES";

    /// <summary>Built hidden into the upgrade slot; the UPGRADE button opens it.</summary>
    /// <param name="cars">The roster's cars, for each line's figure before and after its next step.</param>
    public static UpgradePanelParts Build(Entity slot, IReadOnlyList<CarData> cars)
    {
        var root = GaragePanelFrame.Open(slot, new GaragePanelSpec { Name = "Upgrade panel", Title = Title, Height = 190 });
        // The lines' buttons reach the panel, which is made with their labels below.
        UpGradeCar? panel = null;
        // Made before the lines because all four price buttons are handed this one notice.
        var notice = Kit.Notice(root, new LabelSpec { Name = "Upgrade message", Text = "", Place = Place.Top(new(0, 168), new(GaragePanelFrame.Width - 40, 18)), Style = Styles.Caption with { Color = Palette.ShortPrice } });
        // The price callback reads the fields afresh on each call, so a new price or level is
        // picked up without rewiring. It gives null in two cases: before the panel exists, and
        // once the level reaches MaxLevel.
        var speed = Line(root, 0, GarageTexts.UpgradeLine.Speed, "SPEED", ControlActions.UpgradeSpeed, () => panel?.Speed(), notice, () => panel is { } p ? Next(p.priceSpeed, p.indexSpeed) : null);
        var torque = Line(root, 1, GarageTexts.UpgradeLine.Torque, "TORQUE", ControlActions.UpgradeTorque, () => panel?.Torque(), notice, () => panel is { } p ? Next(p.priceTorque, p.indexTorque) : null);
        var brake = Line(root, 2, GarageTexts.UpgradeLine.Brake, "BRAKE", ControlActions.UpgradeBrake, () => panel?.Brake(), notice, () => panel is { } p ? Next(p.priceBrake, p.indexBrake) : null);
        var fuel = Line(root, 3, GarageTexts.UpgradeLine.FuelTank, "FUEL TANK", ControlActions.UpgradeTank, () => panel?.FuelTank(), notice, () => panel is { } p ? Next(p.priceFuelTank, p.indexFuelTank) : null);
        // Closing only hides the root, so the behaviours and labels stay in place for the next
        // opening.
        var close = Kit.Button(root, new ButtonSpec
        {
            Name = "CLOSE button",
            Caption = "CLOSE",
            Place = Place.TopRight(new(-12, 10), new(120, 36)),
            Style = GarageStyles.Action,
            OnClick = () => root.SetActive(false),
            Shortcuts = [ButtonSpec.Click("Close the upgrades", ["Escape"])],
        });
        // Needs the labels from all four lines, so it comes after them; from this assignment on,
        // the buttons' callbacks have a panel to reach.
        panel = root.Add(new UpGradeCar
        {
            textButtonSpeed = speed.Price,
            textIndexSpeed = speed.Level,
            textButtonTorque = torque.Price,
            textIndexTorque = torque.Level,
            textButtonBrake = brake.Price,
            textIndexBrake = brake.Level,
            textButtonFuelTank = fuel.Price,
            textIndexFuelTank = fuel.Level,
        });
        root.Add(new UpgradeChanges { Cars = cars, Panel = panel, Speed = speed.Change, Torque = torque.Change, Brake = brake.Change, Tank = fuel.Change });
        // Steps is keyed by each tuple's Line, and ToDictionary throws on a repeated key, so every
        // column must be built with its own UpgradeLine value.
        return new UpgradePanelParts
        {
            Root = root,
            Panel = panel,
            Speed = speed.Button,
            Torque = torque.Button,
            Brake = brake.Button,
            FuelTank = fuel.Button,
            Close = close,
            Notice = notice,
            Steps = new[] { speed, torque, brake, fuel }.ToDictionary(l => l.Line, l => l.Step),
        };
    }

    // A line at its top level asks nothing more.
    private static float? Next(int price, int level) => level < UpGradeCar.MaxLevel ? price : null;

    private static (UiButton Button, UiText Price, UiText Level, UiText Change, GarageTexts.UpgradeLine Line, UiText Step) Line(Entity root, int column, GarageTexts.UpgradeLine line, string name, ControlAction key, Action buy, NoticeLine notice, Func<float?> price)
    {
        // Columns 0 to 3 are centred at -330, -110, 110 and 330. The 220 spacing leaves 8 between
        // the step labels, which are 212 wide.
        var x = -330 + column * 220;
        // The name and the level share the top row, so the figures and what a step does fit above the buttons.
        Kit.Label(root, new LabelSpec { Name = name + " caption", Text = name, Place = Place.Top(new(x - 40, 50), new(120, 22)), Style = Styles.Caption with { Alignment = TextAlignment.Left } });
        // The caption's box runs from x - 100 to x + 20 and this one from x to x + 100, so they
        // overlap by 20; aligning them to opposite edges keeps short texts apart.
        var level = Kit.Label(root, new LabelSpec { Name = name + " level", Text = "1/10", Place = Place.Top(new(x + 50, 47), new(100, 28)), Style = GarageStyles.Figure with { Alignment = TextAlignment.Right } });
        // Placed from FigureChangeLabel's own top and height, so it stays directly under the
        // change figures if those constants move.
        var step = Kit.Label(root, new LabelSpec { Name = name + " step", Text = "", Place = Place.Top(new(x, FigureChangeLabel.Top + FigureChangeLabel.Height), new(212, 20)), Style = GarageStyles.Does });
        var button = Kit.PriceButton(root, new ButtonSpec
        {
            Name = "0 button",
            Caption = "0",
            Place = GaragePanelFrame.Row(x, 122, 180),
            Style = GarageStyles.Step,
            Note = column == 0 ? "Each button buys one step of its line for the price it shows; ten levels at most." : null,
            OnClick = buy,
            Shortcuts = [key.Shortcut()],
        }, new PriceSpec { Price = price, Notice = notice });
        // All four buttons are created with the same name, so this gives each entity a distinct
        // one, such as "SPEED upgrade".
        button.Entity.Name = name + " upgrade";
        // The price label is the text component on the button's own entity; the code relies on
        // Kit.PriceButton putting one there.
        return (button, button.Entity.Get<UiText>()!, level, FigureChangeLabel.Build(root, name, x), line, step);
    }
}
