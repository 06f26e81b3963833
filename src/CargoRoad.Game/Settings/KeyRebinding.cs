using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Settings;

/// <summary>
/// The player's own keys for the controls of <see cref="ControlActions"/>: a key or button pressed for an action
/// is added to it, or taken from it when it has it already. Each action keeps at least one keyboard key, no two
/// actions that act on the same screen share one, and keys the game keeps in every scene are not given away. The result goes to the stage's
/// UI, where the shortcuts are resolved, and to the store.
/// </summary>
public static class KeyRebinding
{
    private const char ActionSeparator = ';';
    private const char NameEnd = '=';
    private const char DeviceSeparator = '|';
    private const char KeySeparator = ',';

    /// <summary>Keys with a meaning of their own in every scene or in the window, and what they are for.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeptKeys = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["Escape"] = "the settings",
        ["Tab"] = "moving the focus",
        ["F1"] = "the help",
        ["F11"] = "full screen",
        ["F12"] = "screenshots",
        ["1"] = "the gears",
        ["2"] = "the gears",
        ["3"] = "the gears",
        ["4"] = "the gears",
    };

    public static readonly IReadOnlyDictionary<string, string> KeptButtons = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["Start"] = "the settings",
    };

    /// <summary>The keys an action answers to now: the player's, or those it comes with.</summary>
    public static ActionKeys KeysOf(UiSystem ui, ControlAction action)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(action);
        return ui.Rebinds.TryGetValue(action.Name, out var keys) ? keys : action.Defaults;
    }

    /// <summary>Adds the input to the action or takes it away; returns why not, for the player, or null when done and saved.</summary>
    public static string? Change(Stage stage, ControlAction action, CapturedInput input)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(action);
        var now = KeysOf(stage.Ui, action);
        var list = input.IsGamepad ? now.GamepadButtons : now.Keys;
        var device = input.IsGamepad ? "button" : "key";
        List<string> changed = [.. list];
        if (changed.Remove(input.Name))
        {
            if (!input.IsGamepad && changed.Count == 0) return $"{action.Name} needs at least one key";
        }
        else
        {
            var kept = input.IsGamepad ? KeptButtons : KeptKeys;
            // A key a control comes with is its own to take back (the garage's upgrades on the digits).
            var own = (input.IsGamepad ? action.Defaults.GamepadButtons : action.Defaults.Keys).Contains(input.Name, StringComparer.OrdinalIgnoreCase);
            if (!own && kept.TryGetValue(input.Name, out var keptFor)) return $"The {device} {input.Name} is kept for {keptFor}";
            if (Holder(stage.Ui, action, input) is { } other) return $"The {device} {input.Name} is already {other.Name}'s";
            changed.Add(input.Name);
        }
        var keys = input.IsGamepad ? now with { GamepadButtons = changed } : now with { Keys = changed };
        stage.Ui.Rebind(action.Name, keys);
        Save(stage);
        return null;
    }

    /// <summary>Every action goes back to the keys it comes with.</summary>
    public static void Reset(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        stage.Ui.ClearRebinds();
        Save(stage);
    }

    /// <summary>Gives the stage the keys the player stored; names of actions the game no longer has are skipped.</summary>
    public static void Restore(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var text = stage.Prefs.GetString(SavedKeys.ControlKeys, "");
        foreach (var entry in text.Split(ActionSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var end = entry.IndexOf(NameEnd, StringComparison.Ordinal);
            if (end < 0 || ControlActions.Named(entry[..end]) is not { } action) continue;
            var devices = entry[(end + 1)..].Split(DeviceSeparator);
            var keys = Names(devices[0]);
            // A stored entry that lost its keys would leave the action dead; it keeps its own then.
            if (keys.Length == 0) continue;
            stage.Ui.Rebind(action.Name, new ActionKeys(keys, devices.Length > 1 ? Names(devices[1]) : []));
        }
    }

    /// <summary>Keys and buttons for a line of the settings: "Right, D / RightTrigger, A".</summary>
    public static string Describe(ActionKeys keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var text = string.Join(", ", keys.Keys);
        return keys.GamepadButtons.Count == 0 ? text : text + " / " + string.Join(", ", keys.GamepadButtons);
    }

    // Only a control that can be on screen with this one holds a key against it.
    private static ControlAction? Holder(UiSystem ui, ControlAction action, CapturedInput input) =>
        ControlActions.All.FirstOrDefault(a =>
        {
            if (a == action || !a.MeetsOnScreen(action)) return false;
            var keys = KeysOf(ui, a);
            return (input.IsGamepad ? keys.GamepadButtons : keys.Keys).Contains(input.Name, StringComparer.OrdinalIgnoreCase);
        });

    private static void Save(Stage stage)
    {
        var entries = ControlActions.All
            .Where(a => stage.Ui.Rebinds.ContainsKey(a.Name))
            .Select(a =>
            {
                var keys = stage.Ui.Rebinds[a.Name];
                return a.Name + NameEnd + string.Join(KeySeparator, keys.Keys) + DeviceSeparator + string.Join(KeySeparator, keys.GamepadButtons);
            });
        stage.Prefs.SetString(SavedKeys.ControlKeys, string.Join(ActionSeparator, entries));
    }

    private static string[] Names(string list) => list.Split(KeySeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
