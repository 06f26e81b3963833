/*
 * Describes each rebindable control as one ControlAction, built by Held, Clicked or Step. Entries
 * that name no screen belong to driving; garage and map entries set theirs on a copy. The screen
 * matters because MeetsOnScreen uses it to tell whether two controls may share a key. All gathers
 * the entries for the settings, Named searches that list and PageOf picks a page. A new control
 * needs a place in All, or Named won't find it, and its field must stand above All: static members
 * are initialised from top to bottom, so a later one would enter the list as null.
 */
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>
/// Every control the player may rebind, with its keys out of the box and the screen it acts on; the scenes declare
/// their shortcuts from here. Enter and Esc stay beside them on their controls: they are the navigation keys.
/// </summary>
public static class ControlActions
{
    /// <summary>
    /// Keyboard keys come first and gamepad buttons second, and the same text differs between them:
    /// "A" here is the pad button for gas, while the A key is the brake's.
    /// </summary>
    public static readonly ControlAction Gas = Held("Gas", "Gas", ["Right", "D"], ["RightTrigger", "A"]);

    public static readonly ControlAction Brake = Held("Brake", "Brake", ["Left", "A"], ["LeftTrigger", "B"]);

    public static readonly ControlAction Nitro = Held("Nitro", "Nitro", ["LeftShift", "Space"], ["X"]);

    public static readonly ControlAction FrontDrive = Clicked("Front drive", "4x4 front drive on/off", ["F"], ["Y"]);

    /// <summary>
    /// The empty second list means no gamepad button out of the box, only the key.
    /// </summary>
    public static readonly ControlAction Pto = Clicked("PTO", "PTO on/off", ["P"], []);

    /// <summary>
    /// The 1 travels through Shortcut as its Value and sets the slider's direction; GearDown passes
    /// -1.
    /// </summary>
    public static readonly ControlAction GearUp = Step("Gear up", "Gear slider up", 1, ["PageUp", "Up"], ["DPadUp"]);

    public static readonly ControlAction GearDown = Step("Gear down", "Gear slider down", -1, ["PageDown", "Down"], ["DPadDown"]);

    public static readonly ControlAction Camera = Clicked("Camera", "Camera mode (car or crane view)", ["C"], []);

    public static readonly ControlAction RightTruck = Clicked("Right truck", "Right the truck (lying on its roof or side)", ["U"], []);

    /// <summary>
    /// Left and right on the D-pad turn the crane while up and down step the gear, so driving uses
    /// all four directions.
    /// </summary>
    public static readonly ControlAction CraneLeft = Held("Crane left", "Crane left", ["Q"], ["DPadLeft"]);

    public static readonly ControlAction CraneRight = Held("Crane right", "Crane right", ["E"], ["DPadRight"]);

    public static readonly ControlAction ArmUp = Held("Crane arm up", "Crane arm up", ["W"], ["RightShoulder"]);

    public static readonly ControlAction ArmDown = Held("Crane arm down", "Crane arm down", ["S"], ["LeftShoulder"]);

    public static readonly ControlAction SwingLeft = Held("Hook swing left", "Hook swing left", ["Z"], ["LeftStick"]);

    public static readonly ControlAction SwingRight = Held("Hook swing right", "Hook swing right", ["X"], ["RightStick"]);

    /// <summary>
    /// Up to here no key and no pad button is used twice. A new driving control has to keep that
    /// up, and stay off M too, which the map control holds on every screen.
    /// </summary>
    public static readonly ControlAction Grip = Clicked("Crane grip", "Crane grip on/off", ["T"], ["Back"]);

    // ---- the garage ----

    public static readonly ControlAction PreviousCar = Clicked("Previous car", "Previous car (or trailer)", ["Left"], ["LeftShoulder"]) with { Screen = ControlScreen.Garage };

    /// <summary>
    /// Right is also a gas key and RightShoulder also raises the crane arm; that is allowed because
    /// MeetsOnScreen is false for Garage against Driving.
    /// </summary>
    public static readonly ControlAction NextCar = Clicked("Next car", "Next car (or trailer)", ["Right"], ["RightShoulder"]) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction BuyCar = Clicked("Buy car", "Buy the car on display", ["B"], ["A"]) with { Screen = ControlScreen.Garage };

    /// <summary>
    /// U rights the truck while driving, works the upgrades here and buys capacity on the map:
    /// three different screens, so no two of these meet.
    /// </summary>
    public static readonly ControlAction Upgrades = Clicked("Upgrades", "Open or close the upgrades", ["U"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction UpgradeSpeed = Clicked("Upgrade speed", "Upgrade speed", ["1"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction UpgradeTorque = Clicked("Upgrade torque", "Upgrade torque", ["2"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction UpgradeBrake = Clicked("Upgrade brake", "Upgrade brake", ["3"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction UpgradeTank = Clicked("Upgrade tank", "Upgrade fuel tank", ["4"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction Paint = Clicked("Paint", "Open the paint", ["P"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction BuyPaint = Clicked("Buy paint", "Buy the previewed paint", ["B"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction WhitePaint = Clicked("White paint", "Paint it white, free", ["R"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction Suspension = Clicked("Suspension", "Open the suspension", ["S"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction FactorySuspension = Clicked("Factory ride", "Factory suspension", ["R"], []) with { Screen = ControlScreen.Garage };

    public static readonly ControlAction Trailers = Clicked("Trailers", "Open the trailers", ["T"], []) with { Screen = ControlScreen.Garage };

    // ---- the map ----

    public static readonly ControlAction Map = Clicked("Map", "Map open/close", ["M"], []) with { Screen = ControlScreen.Everywhere };

    /// <summary>
    /// Map controls must avoid M as well as each other's keys, because the Map control acts
    /// everywhere and so meets them all.
    /// </summary>
    public static readonly ControlAction GoHome = Clicked("Go home", "Go home (asks first)", ["H"], []) with { Screen = ControlScreen.Map };

    public static readonly ControlAction BackToMap = Clicked("Back to map", "Back to the map", ["B", "Backspace"], []) with { Screen = ControlScreen.Map };

    public static readonly ControlAction Go = Clicked("Go", "Go: drive to this place", ["G"], []) with { Screen = ControlScreen.Map };

    public static readonly ControlAction IntoGarage = Clicked("Into garage", "Into the garage", ["E"], []) with { Screen = ControlScreen.Map };

    public static readonly ControlAction Claim = Clicked("Claim", "Claim here", ["K"], []) with { Screen = ControlScreen.Map };

    public static readonly ControlAction Sell = Clicked("Sell", "Sell cargo here", ["L"], []) with { Screen = ControlScreen.Map };

    public static readonly ControlAction BuyCapacity = Clicked("Buy capacity", "Buy capacity +10", ["U"], []) with { Screen = ControlScreen.Map };

    /// <summary>
    /// The stored name says rate and the label says speed. Named matches the first, so the label
    /// can be reworded without losing a player's saved keys.
    /// </summary>
    public static readonly ControlAction BuyRate = Clicked("Buy rate", "Buy speed +10", ["I"], []) with { Screen = ControlScreen.Map };

    /// <summary>In the order the settings list them, a page per screen.</summary>
    public static IReadOnlyList<ControlAction> All { get; } =
    [
        Gas, Brake, Nitro, FrontDrive, Pto, GearUp, GearDown, Camera, RightTruck, CraneLeft, CraneRight, ArmUp, ArmDown, SwingLeft, SwingRight, Grip,
        PreviousCar, NextCar, BuyCar, Upgrades, UpgradeSpeed, UpgradeTorque, UpgradeBrake, UpgradeTank, Paint, BuyPaint, WhitePaint, Suspension, FactorySuspension, Trailers,
        Map, GoHome, BackToMap, Go, IntoGarage, Claim, Sell, BuyCapacity, BuyRate,
    ];

    /// <summary>The settings page a control is listed on: the map key with the map's.</summary>
    public static ControlScreen PageOf(ControlAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Affects the listing alone: the map key is shown on the Map page, yet its Screen stays
        // Everywhere, so it still meets driving and garage controls. Gas, for one, keeps its own
        // page, Driving.
        return action.Screen == ControlScreen.Everywhere ? ControlScreen.Map : action.Screen;
    }

    /// <summary>
    /// Compares exactly, case included: "Gas" finds the gas control, "gas" gives null, as does a
    /// name not in the list. Names must stay unique, since the first match wins.
    /// </summary>
    public static ControlAction? Named(string name) => All.FirstOrDefault(a => a.Name == name);

    /// <summary>
    /// Sets neither Kind nor Screen, so ControlAction's defaults, Hold and Driving, apply. Clicked
    /// and Step start from this and would change with it.
    /// </summary>
    private static ControlAction Held(string name, string label, string[] keys, string[] pads) =>
        new() { Name = name, Label = label, Defaults = new ActionKeys(keys, pads) };

    /// <summary>
    /// Replaces only the kind, so the screen is still Driving until an entry overrides it.
    /// </summary>
    private static ControlAction Clicked(string name, string label, string[] keys, string[] pads) =>
        Held(name, label, keys, pads) with { Kind = BindingKind.Click };

    /// <summary>
    /// The direction is needed for this kind alone; held and clicked controls leave Value at 0.
    /// </summary>
    private static ControlAction Step(string name, string label, float direction, string[] keys, string[] pads) =>
        Held(name, label, keys, pads) with { Kind = BindingKind.SliderStep, Value = direction };
}
