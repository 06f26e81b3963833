using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A check box with a caption to its right, its shortcuts and its change call.</summary>
public sealed record ToggleSpec : ElementSpec
{
    public string Caption { get; init; } = "";

    /// <summary>Set without raising the change call.</summary>
    public bool IsOn { get; init; }

    public ToggleStyle Style { get; init; } = Styles.Toggle;

    public IReadOnlyList<UiShortcut> Shortcuts { get; init; } = [];

    public Action<bool>? OnChange { get; init; }
}
