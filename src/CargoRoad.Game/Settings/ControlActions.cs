using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>Every control the player may rebind, with its keys out of the box; the scenes declare their shortcuts from here.</summary>
public static class ControlActions
{
    public static readonly ControlAction Gas = Held("Gas", "Gas", ["Right", "D"], ["RightTrigger", "A"]);

    public static readonly ControlAction Brake = Held("Brake", "Brake", ["Left", "A"], ["LeftTrigger", "B"]);

    public static readonly ControlAction Nitro = Held("Nitro", "Nitro", ["LeftShift", "Space"], ["X"]);

    public static readonly ControlAction FrontDrive = Clicked("Front drive", "4x4 front drive on/off", ["F"], ["Y"]);

    public static readonly ControlAction Pto = Clicked("PTO", "PTO on/off", ["P"], []);

    public static readonly ControlAction GearUp = Step("Gear up", "Gear slider up", 1, ["PageUp", "Up"], ["DPadUp"]);

    public static readonly ControlAction GearDown = Step("Gear down", "Gear slider down", -1, ["PageDown", "Down"], ["DPadDown"]);

    public static readonly ControlAction Camera = Clicked("Camera", "Camera mode (car or crane view)", ["C"], []);

    public static readonly ControlAction RightTruck = Clicked("Right truck", "Right the truck (lying on its roof or side)", ["U"], []);

    public static readonly ControlAction CraneLeft = Held("Crane left", "Crane left", ["Q"], ["DPadLeft"]);

    public static readonly ControlAction CraneRight = Held("Crane right", "Crane right", ["E"], ["DPadRight"]);

    public static readonly ControlAction ArmUp = Held("Crane arm up", "Crane arm up", ["W"], ["RightShoulder"]);

    public static readonly ControlAction ArmDown = Held("Crane arm down", "Crane arm down", ["S"], ["LeftShoulder"]);

    public static readonly ControlAction SwingLeft = Held("Hook swing left", "Hook swing left", ["Z"], ["LeftStick"]);

    public static readonly ControlAction SwingRight = Held("Hook swing right", "Hook swing right", ["X"], ["RightStick"]);

    public static readonly ControlAction Grip = Clicked("Crane grip", "Crane grip on/off", ["T"], ["Back"]);

    /// <summary>In the order the settings list them.</summary>
    public static IReadOnlyList<ControlAction> All { get; } =
        [Gas, Brake, Nitro, FrontDrive, Pto, GearUp, GearDown, Camera, RightTruck, CraneLeft, CraneRight, ArmUp, ArmDown, SwingLeft, SwingRight, Grip];

    public static ControlAction? Named(string name) => All.FirstOrDefault(a => a.Name == name);

    private static ControlAction Held(string name, string label, string[] keys, string[] pads) =>
        new() { Name = name, Label = label, Defaults = new ActionKeys(keys, pads) };

    private static ControlAction Clicked(string name, string label, string[] keys, string[] pads) =>
        Held(name, label, keys, pads) with { Kind = BindingKind.Click };

    private static ControlAction Step(string name, string label, float direction, string[] keys, string[] pads) =>
        Held(name, label, keys, pads) with { Kind = BindingKind.SliderStep, Value = direction };
}
