/*
 * Ties keys and gamepad buttons to the driving HUD's own widgets, so a shortcut works through the
 * same button or slider as a pointer does. The binding's kind sets how: pedals and nitro are held,
 * toggles are clicked, and the gear slider is either set to a position or moved by a step.
 */
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes;

/// <summary>Keyboard and gamepad shortcuts of the driving HUD.</summary>
public static class HudBindings
{
    public static void Add(UiSystem ui, HudRefs hud)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(hud);
        var b = ui.Bindings;
        b.Add(new InputBinding { Label = "Gas", Target = hud.Gas, Kind = BindingKind.Hold, Keys = ["Right", "D"], GamepadButtons = ["RightTrigger", "A"] });
        // "A" appears twice with different meanings: the keyboard key brakes here, while the
        // gamepad button of that name is gas.
        b.Add(new InputBinding { Label = "Brake", Target = hud.Brake, Kind = BindingKind.Hold, Keys = ["Left", "A"], GamepadButtons = ["LeftTrigger", "B"] });
        b.Add(new InputBinding { Label = "Nitro", Target = hud.Nitro, Kind = BindingKind.Hold, Keys = ["LeftShift", "Space"], GamepadButtons = ["X"] });
        b.Add(new InputBinding { Label = "4x4 front drive on/off", Target = hud.FrontDrive, Kind = BindingKind.Click, Keys = ["F"], GamepadButtons = ["Y"] });
        b.Add(new InputBinding { Label = "PTO on/off", Target = hud.Pto, Kind = BindingKind.Click, Keys = ["P"] });
        // Slider positions count from 0 and the digit keys from 1, so key 3 sets position 2, which
        // is held first gear. Reordering the slider's positions means changing these four values
        // too.
        b.Add(new InputBinding { Label = "Gear R (reverse)", Target = hud.Gear, Kind = BindingKind.SliderSet, Value = 0, Keys = ["1"] });
        b.Add(new InputBinding { Label = "Gear A (automatic)", Target = hud.Gear, Kind = BindingKind.SliderSet, Value = 1, Keys = ["2"] });
        b.Add(new InputBinding { Label = "Gear 1 (held first)", Target = hud.Gear, Kind = BindingKind.SliderSet, Value = 2, Keys = ["3"] });
        b.Add(new InputBinding { Label = "Gear 2 (held second)", Target = hud.Gear, Kind = BindingKind.SliderSet, Value = 3, Keys = ["4"] });
        // For a step, Value is a signed change and not a position.
        b.Add(new InputBinding { Label = "Gear slider up", Target = hud.Gear, Kind = BindingKind.SliderStep, Value = 1, Keys = ["PageUp", "Up"], GamepadButtons = ["DPadUp"] });
        b.Add(new InputBinding { Label = "Gear slider down", Target = hud.Gear, Kind = BindingKind.SliderStep, Value = -1, Keys = ["PageDown", "Down"], GamepadButtons = ["DPadDown"] });
        b.Add(new InputBinding { Label = "Camera mode", Target = hud.CameraMode, Kind = BindingKind.Click, Keys = ["C"] });
    }
}
