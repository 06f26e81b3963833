using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Settings;

/// <summary>A control the player may give other keys: its stored name, its help label and its keys out of the box.</summary>
public sealed record ControlAction
{
    /// <summary>Stored with the player's keys; never changes once shipped.</summary>
    public required string Name { get; init; }

    public required string Label { get; init; }

    public BindingKind Kind { get; init; } = BindingKind.Hold;

    /// <summary>Where it acts, which says which other controls its keys must not clash with.</summary>
    public ControlScreen Screen { get; init; } = ControlScreen.Driving;

    /// <summary>Whether the two may be on screen together, so a key of one must not be the other's.</summary>
    public bool MeetsOnScreen(ControlAction other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Screen == other.Screen || Screen == ControlScreen.Everywhere || other.Screen == ControlScreen.Everywhere;
    }

    /// <summary>The slider step direction for a SliderStep action.</summary>
    public float Value { get; init; }

    public required ActionKeys Defaults { get; init; }

    /// <summary>The shortcut a scene declares on the control that carries this action.</summary>
    public UiShortcut Shortcut() => new()
    {
        Label = Label,
        Kind = Kind,
        Value = Value,
        Keys = Defaults.Keys,
        GamepadButtons = Defaults.GamepadButtons,
        Action = Name,
    };
}
