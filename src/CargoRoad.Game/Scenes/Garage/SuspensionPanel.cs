/*
 * Builds the garage's suspension panel from four sliders and two buttons, and attaches a
 * SetSuspension behaviour that holds those same sliders. The builder does no tuning itself: slider
 * changes, RESET and BACK all call into that behaviour through one captured local variable. Build
 * returns the root, the behaviour and the controls together, so a caller can reach them without
 * searching the entity tree.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The suspension panel: the two ride heights, stiffness and damping, with reset and back.</summary>
public static class SuspensionPanel
{
    public const string Title = "SUSPENSION";

    /// <summary>Built hidden; BACK stores the tuning, then <paramref name="close"/> runs.</summary>
    public static SuspensionPanelParts Build(Entity parent, Action close)
    {
        var root = GaragePanelFrame.Open(parent, new GaragePanelSpec { Name = "Suspension panel", Title = Title, Height = 212 });
        // The controls reach the panel, which is made with the sliders below.
        SetSuspension? panel = null;
        // The lambdas capture the variable rather than its present null, so they find the
        // behaviour once it is assigned below. Until then the null check turns a change raised
        // during building into a no-op.
        var rear = Tuning(root, -220, 48, "REAR HEIGHT", ("Q", "A"), () => panel?.Slider_Rear(), GarageTexts.Height);
        var front = Tuning(root, 220, 48, "FRONT HEIGHT", ("W", "S"), () => panel?.Slider_Front(), GarageTexts.Height);
        var stiffness = Tuning(root, -220, 112, "STIFFNESS", ("E", "D"), () => panel?.Spring_Stiffness(), GarageTexts.Stiffness);
        var damping = Tuning(root, 220, 112, "DAMPING", ("T", "G"), () => panel?.Slider_Damping(), GarageTexts.Damping);
        GaragePanelFrame.KeyHint(root, "Keys: Rear Q/A, Front W/S, Stiffness E/D, Damping T/G", 184);
        var reset = Kit.Button(root, new ButtonSpec
        {
            Name = "RESET button",
            Caption = "RESET",
            Place = Place.TopRight(new(-144, 10), new(120, 36)),
            Style = GarageStyles.Action,
            Note = "RESET: the factory suspension on the car; BACK keeps whatever the sliders show.",
            Shortcuts = [ControlActions.FactorySuspension.Shortcut()],
            OnClick = () => panel?.Reset_Suspension(),
        });
        var back = Kit.Button(root, new ButtonSpec
        {
            Name = "BACK button",
            Caption = "BACK",
            Place = Place.TopRight(new(-12, 10), new(120, 36)),
            Style = GarageStyles.Buy,
            Shortcuts = [ButtonSpec.Click("Keep the tuning and leave", ["Escape"])],
            OnClick = () =>
            {
                panel?.Back();
                close();
            },
        });
        // This has to follow the four Tuning calls, whose sliders it takes, and the assignment is
        // what brings the callbacks above to life.
        panel = root.Add(new SetSuspension { rearSlider = rear, frontSlider = front, SpringStiffness = stiffness, dampingRatio = damping });
        return new SuspensionPanelParts
        {
            Root = root,
            Panel = panel,
            Rear = rear,
            Front = front,
            Stiffness = stiffness,
            Damping = damping,
            Reset = reset,
            Back = back,
        };
    }

    // The ranges come from the car on display each time the panel opens.
    private static UiSlider Tuning(Entity root, float x, float top, string name, (string Up, string Down) keys, Action changed, Func<float, string> value)
    {
        // The slider sits 26 under its caption: a row at 48 has its slider from 74 to 102, clear
        // of the next caption at 112.
        var caption = GaragePanelFrame.Caption(root, name, x, top, 380);
        // The new value is dropped because the behaviour holds the slider itself.
        var slider = Kit.Slider(root, new SliderSpec
        {
            Name = name + " slider",
            Place = Place.Top(new(x, top + 26), new(360, 28)),
            Shortcuts = GaragePanelFrame.Nudge(name, keys.Up, keys.Down),
            OnChange = _ => changed(),
        });
        GaragePanelFrame.ShowValue(caption, slider, name, value);
        return slider;
    }
}
