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
}
