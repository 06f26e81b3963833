namespace CargoRoad.Engine.UI;

/// <summary>
/// A keyboard or gamepad shortcut declared on a control. When the control joins the stage each of its shortcuts
/// becomes an <see cref="InputBinding"/> in the stage's bindings; when the control is destroyed they go again.
/// </summary>
public sealed class UiShortcut
{
    /// <summary>What the shortcut does, as the help overlay shows it.</summary>
    public required string Label { get; init; }

    public BindingKind Kind { get; init; } = BindingKind.Hold;

    public IReadOnlyList<string> Keys { get; init; } = [];

    public IReadOnlyList<string> GamepadButtons { get; init; } = [];

    /// <summary>The slider value for SliderSet; the step direction for SliderStep.</summary>
    public float Value { get; init; }

    /// <summary>Names a control the player may rebind; the stage's rebinding of that name replaces the keys here.</summary>
    public string? Action { get; init; }

    /// <summary>Of the usable bindings a key or button reaches, only those of the highest priority act.</summary>
    public int Priority { get; init; }

    /// <summary>The binding of this shortcut on a control, with the keys of a rebinding in place of its own.</summary>
    internal InputBinding BindTo(UiControl control, ActionKeys? rebound) => new()
    {
        Label = Label,
        Target = control,
        Source = this,
        Kind = Kind,
        Keys = rebound?.Keys ?? Keys,
        GamepadButtons = rebound?.GamepadButtons ?? GamepadButtons,
        Value = Value,
        Action = Action,
        Priority = Priority,
    };
}
