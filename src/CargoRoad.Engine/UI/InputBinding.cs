using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.UI;

/// <summary>
/// A keyboard or gamepad shortcut for an on-screen control. Keys are plain names ("Right", "Space", "LeftShift",
/// "F", "1", "PageUp"); gamepad buttons likewise ("A", "RightTrigger", "DPadUp"). The host shows Label in its help.
/// </summary>
public sealed class InputBinding
{
    public required string Label { get; init; }

    public required UiControl Target { get; init; }

    /// <summary>The declared shortcut it was made from; null for a binding added by hand.</summary>
    internal UiShortcut? Source { get; init; }

    public BindingKind Kind { get; init; } = BindingKind.Hold;

    public IReadOnlyList<string> Keys { get; init; } = [];

    public IReadOnlyList<string> GamepadButtons { get; init; } = [];

    /// <summary>The slider value for SliderSet; the step direction for SliderStep.</summary>
    public float Value { get; init; }

    /// <summary>The rebindable action this binding serves, if any.</summary>
    public string? Action { get; init; }

    /// <summary>Of the usable bindings a key or button reaches, only those of the highest priority act.</summary>
    public int Priority { get; init; }

    /// <summary>The control still exists and takes input now.</summary>
    public bool IsUsable => Target.IsAlive() && Target.AcceptsInput;

    public override string ToString() => $"{Label}: {string.Join("/", Keys)} {string.Join("/", GamepadButtons)}".TrimEnd();
}
