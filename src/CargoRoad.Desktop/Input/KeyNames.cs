/*
 * Translates the names used in bindings into raylib codes and key codes back into names.
 * InputRouter calls TryKey and TryPadButton for each bound name every frame, and uses NameOf and
 * PadButtonNames while the player is choosing a new control. A name those two produce must
 * therefore be one the Try methods accept.
 */
using Raylib_cs;

namespace CargoRoad.Desktop.Input;

/// <summary>The game's plain key and gamepad button names, mapped to raylib's codes.</summary>
public static class KeyNames
{
    /// <summary>
    /// Indexed by the digit's value, so the order must stay zero to nine; the words must match
    /// raylib's enum members, as TryKey parses them.
    /// </summary>
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    /// <summary>
    /// Checked before raylib's own names, ignoring case. Aliases work one way: "Esc" gives Escape,
    /// but NameOf answers "Escape".
    /// </summary>
    private static readonly Dictionary<string, KeyboardKey> KeyAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Shift"] = KeyboardKey.LeftShift,
        ["Ctrl"] = KeyboardKey.LeftControl,
        ["Control"] = KeyboardKey.LeftControl,
        ["Alt"] = KeyboardKey.LeftAlt,
        ["Return"] = KeyboardKey.Enter,
        ["Esc"] = KeyboardKey.Escape,
        ["PgUp"] = KeyboardKey.PageUp,
        ["PgDn"] = KeyboardKey.PageDown,
        ["ArrowLeft"] = KeyboardKey.Left,
        ["ArrowRight"] = KeyboardKey.Right,
        ["ArrowUp"] = KeyboardKey.Up,
        ["ArrowDown"] = KeyboardKey.Down,
    };

    /// <summary>
    /// Several names may share a button, as LeftShoulder and LeftBumper do; PadButtonNames lists
    /// just one of them.
    /// </summary>
    private static readonly Dictionary<string, GamepadButton> PadButtons = new(StringComparer.OrdinalIgnoreCase)
    {
        // Named by position on a common pad: A bottom, B right, X left, Y top.
        ["A"] = GamepadButton.RightFaceDown,
        ["B"] = GamepadButton.RightFaceRight,
        ["X"] = GamepadButton.RightFaceLeft,
        ["Y"] = GamepadButton.RightFaceUp,
        ["DPadUp"] = GamepadButton.LeftFaceUp,
        ["DPadDown"] = GamepadButton.LeftFaceDown,
        ["DPadLeft"] = GamepadButton.LeftFaceLeft,
        ["DPadRight"] = GamepadButton.LeftFaceRight,
        ["LeftShoulder"] = GamepadButton.LeftTrigger1,
        ["RightShoulder"] = GamepadButton.RightTrigger1,
        ["LeftBumper"] = GamepadButton.LeftTrigger1,
        ["RightBumper"] = GamepadButton.RightTrigger1,
        ["LeftTrigger"] = GamepadButton.LeftTrigger2,
        ["RightTrigger"] = GamepadButton.RightTrigger2,
        ["Back"] = GamepadButton.MiddleLeft,
        ["Select"] = GamepadButton.MiddleLeft,
        ["Guide"] = GamepadButton.Middle,
        ["Start"] = GamepadButton.MiddleRight,
        ["LeftStick"] = GamepadButton.LeftThumb,
        ["RightStick"] = GamepadButton.RightThumb,
    };

    /// <summary>One name per gamepad button, as a rebinding stores it.</summary>
    public static IReadOnlyList<string> PadButtonNames { get; } =
        ["A", "B", "X", "Y", "DPadUp", "DPadDown", "DPadLeft", "DPadRight", "LeftShoulder", "RightShoulder",
         "LeftTrigger", "RightTrigger", "Back", "Guide", "Start", "LeftStick", "RightStick"];

    /// <summary>The game's name of a key: its raylib name, with digits as the digit itself ("1", not "One").</summary>
    public static string NameOf(KeyboardKey key) =>
        key is >= KeyboardKey.Zero and <= KeyboardKey.Nine ? ((char)('0' + (key - KeyboardKey.Zero))).ToString() : key.ToString();

    /// <summary>
    /// Tries a digit, then an alias, then raylib's enum names; use the key only when this returns
    /// true.
    /// </summary>
    public static bool TryKey(string name, out KeyboardKey key)
    {
        key = KeyboardKey.Null;
        if (string.IsNullOrWhiteSpace(name)) return false;
        // "7" has index '7' - '0' = 7 and becomes "Seven", which the enum parse below understands.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = DigitNames[name[0] - '0'];
        if (KeyAliases.TryGetValue(name, out key)) return true;
        // Only real names: Enum.TryParse would also take numbers.
        if (char.IsAsciiDigit(name[0]) || name[0] == '-') return false;
        // "Null" parses as a real member, so it is turned down explicitly; IsDefined rejects
        // parsed values that match no member.
        return Enum.TryParse(name, ignoreCase: true, out key) && key != KeyboardKey.Null && Enum.IsDefined(key);
    }

    public static bool TryPadButton(string name, out GamepadButton button)
    {
        // Needed because a blank name skips the lookup, which would leave the out parameter unset.
        button = GamepadButton.Unknown;
        return !string.IsNullOrWhiteSpace(name) && PadButtons.TryGetValue(name, out button);
    }
}
