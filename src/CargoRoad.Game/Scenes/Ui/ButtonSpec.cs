using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A push button with a caption, its shortcuts and what its press, release and click call.</summary>
public sealed record ButtonSpec : ElementSpec
{
    public string Caption { get; init; } = "";

    public required ButtonStyle Style { get; init; }

    public IReadOnlyList<UiShortcut> Shortcuts { get; init; } = [];

    public Action? OnPress { get; init; }

    public Action? OnRelease { get; init; }

    public Action? OnClick { get; init; }

    /// <summary>The button shrinks a little while held, like a pedal.</summary>
    public bool PressEffect { get; init; }

    /// <summary>
    /// A shortcut that clicks the button: <paramref name="does"/> names it in the controls list, and its keys and
    /// pad buttons press it; a higher <paramref name="priority"/> wins a key that several buttons share.
    /// </summary>
    public static UiShortcut Click(string does, IReadOnlyList<string> keys, IReadOnlyList<string>? pad = null, int priority = 0) => new()
    {
        Label = does,
        Kind = BindingKind.Click,
        Keys = keys,
        GamepadButtons = pad ?? [],
        Priority = priority,
    };
}
