using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>
/// The garage's screen: the two arrows, the purchase panel of a car not owned, the controls of an owned car (the
/// bottom row, the MAP button and the upgrade panel's slot), the paint and suspension panels and the overheat
/// panel. The car on display decides which of purchase, controls and overheat show.
/// </summary>
public static class GarageScreen
{
    private const float Margin = 16;

    /// <summary>Builds into a parent that fills the canvas; <paramref name="hooks"/> says what MAP and TRAILER open.</summary>
    public static GarageScreenParts Build(Entity parent, GarageHooks hooks)
    {
        ArgumentNullException.ThrowIfNull(hooks);
        var root = Kit.Rect(parent, "Garage", Place.Fill);
        var (arrows, previous, next) = Arrows(root);
        var controls = Kit.Rect(root, "Garage controls", Place.Fill);
        controls.SetActive(false);
        var slot = Kit.Rect(controls, "Upgrade slot", Place.Fill);
        var upgrade = UpgradePanel.Build(slot, hooks.Cars);
        var purchase = PurchasePanel.Build(root, new PurchasePanelSpec { OwnedControls = controls, UpgradeSlot = slot, Cars = hooks.Cars });
        var buttons = Kit.Rect(controls, "Garage buttons", Place.Fill);
        var map = MapButtons.Open(controls, Place.TopRight(new(-Margin, 12), new(150, 52)), hooks.OpenMap);

        // Paint, suspension and trailers hold the car still: the other controls go while one is open.
        Entity[] others = [buttons, map.Entity, slot];
        PaintPanelParts? paint = null;
        SuspensionPanelParts? suspension = null;
        TrailerPanelParts? trailer = null;
        // A keyboard or pad player lands on the panel's first safe control: the focus must not fall on whatever
        // now stands where the opening button was (paint's BUY), or a second Enter would buy.
        void Open(Entity panel, UiControl first)
        {
            foreach (var e in others) e.SetActive(false);
            panel.SetActive(true);
            if (panel.Stage?.Ui is { Focused: not null } ui) ui.Focus(first);
        }
        void Close(Entity panel)
        {
            panel.SetActive(false);
            foreach (var e in others) e.SetActive(true);
        }
        paint = PaintPanel.Build(root, () => Close(paint!.Root));
        suspension = SuspensionPanel.Build(root, () => Close(suspension!.Root));
        trailer = TrailerPanel.Build(root, () => Close(trailer!.Root));

        var row = new GarageRow(buttons)
        {
            Upgrade = () => upgrade.Root.SetActive(!upgrade.Root.ActiveSelf),
            Paint = () => Open(paint.Root, paint.Red),
            Suspension = () => Open(suspension.Root, suspension.Rear),
            Trailer = () =>
            {
                Open(trailer.Root, trailer.Back);
                // The pulled trailer's price shows at once; the empty slot has none to show.
                if (TrailerButton.index > 0) TrailerButton.instance?.ButtonAktiv(TrailerButton.index);
            },
        }.Build();
        root.Add(new GarageFigures { Cars = hooks.Cars, Steps = upgrade.Steps, Trailer = trailer.Name });
        return new GarageScreenParts
        {
            Root = root,
            Arrows = arrows,
            Previous = previous,
            Next = next,
            Purchase = purchase,
            Controls = controls,
            Buttons = buttons,
            MapButton = map,
            UpgradeSlot = slot,
            Upgrade = upgrade,
            Paint = paint,
            Suspension = suspension,
            Overheat = hooks.Overheat,
            Trailer = trailer,
            UpgradeButton = row.Upgrade,
            PaintButton = row.Paint,
            SuspensionButton = row.Suspension,
            TrailerButton = row.Trailer,
        };
    }

    private static (NextButton Arrows, UiButton Previous, UiButton Next) Arrows(Entity root)
    {
        var e = Kit.Rect(root, "Arrows", Place.Fill);
        var arrows = e.Add<NextButton>();
        var previous = Kit.Button(e, new ButtonSpec
        {
            Name = "< button",
            Caption = "<",
            Place = Place.Left(new(Margin, 60), new(72, 120)),
            Style = GarageStyles.Arrow,
            Note = "The arrows step through the cars, or through the trailers while the trailer panel is open.",
            OnClick = arrows.Preveously,
            Shortcuts = [ControlActions.PreviousCar.Shortcut()],
        });
        var next = Kit.Button(e, new ButtonSpec
        {
            Name = "> button",
            Caption = ">",
            Place = Place.Right(new(-Margin, 60), new(72, 120)),
            Style = GarageStyles.Arrow,
            OnClick = arrows.Next,
            Shortcuts = [ControlActions.NextCar.Shortcut()],
        });
        return (arrows, previous, next);
    }
}
