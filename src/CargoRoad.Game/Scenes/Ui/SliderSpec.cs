using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A horizontal slider: its range and start value, marks over its stops, shortcuts, and its change call.</summary>
public sealed record SliderSpec : ElementSpec
{
    public float Min { get; init; }

    public float Max { get; init; } = 1;

    /// <summary>Set without raising the change call, so building a screen calls nothing.</summary>
    public float Value { get; init; }

    public bool WholeNumbers { get; init; }

    public SliderDirection Direction { get; init; } = SliderDirection.LeftToRight;

    /// <summary>One mark per whole-number stop from Min to Max, drawn over the handle's position there.</summary>
    public IReadOnlyList<SliderMark> Marks { get; init; } = [];

    public SliderStyle Style { get; init; } = Styles.Slider;

    public IReadOnlyList<UiShortcut> Shortcuts { get; init; } = [];

    public Action<float>? OnChange { get; init; }
}
