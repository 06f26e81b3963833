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

    internal InputBinding BindTo(UiControl control) =>
        new() { Label = Label, Target = control, Kind = Kind, Keys = Keys, GamepadButtons = GamepadButtons, Value = Value };
}
