using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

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

    /// <summary>The MAP button of a scene's top row: a tap or M opens (or toggles) the map.</summary>
    public static UiButton Open(Entity parent, Place place, Action onClick) => Kit.Button(parent, Tap("MAP", "Map open/close", "M") with
    {
        Place = place,
        Style = MapStyles.Neutral with { Caption = MapStyles.Neutral.Caption with { FontSize = 24 } },
        OnClick = onClick,
    });
}
