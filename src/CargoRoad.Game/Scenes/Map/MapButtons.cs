using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>The map's buttons all act on a tap, by pointer or by one of their keys.</summary>
public static class MapButtons
{
    /// <summary>A plain button description with its caption and key shortcut; callers add the place and what it does.</summary>
    public static ButtonSpec Tap(string caption, string does, params string[] keys) => new()
    {
        Name = caption + " button",
        Caption = caption,
        Style = MapStyles.Neutral,
        Shortcuts = [ButtonSpec.Click(does, keys)],
    };

    /// <summary>A button whose key the player may change, with the fixed navigation keys it also answers to.</summary>
    public static ButtonSpec Tap(string caption, ControlAction action, params string[] fixedKeys) => new()
    {
        Name = caption + " button",
        Caption = caption,
        Style = MapStyles.Neutral,
        Shortcuts = fixedKeys.Length == 0 ? [action.Shortcut()] : [action.Shortcut(), ButtonSpec.Click(action.Label, fixedKeys)],
    };

    /// <summary>The MAP button of a scene's top row: a tap or M opens (or toggles) the map.</summary>
    public static UiButton Open(Entity parent, Place place, Action onClick) => Kit.Button(parent, Tap("MAP", ControlActions.Map) with
    {
        Place = place,
        Style = MapStyles.Neutral with { Caption = MapStyles.Neutral.Caption with { FontSize = 24 } },
        OnClick = onClick,
    });
}
