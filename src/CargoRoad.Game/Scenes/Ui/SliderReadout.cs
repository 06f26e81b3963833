using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>Writes a slider's value, in its unit, into a label beside it whenever the value changes.</summary>
public sealed class SliderReadout : Behaviour
{
    public required UiSlider Slider { get; init; }

    public required UiText Label { get; init; }

    /// <summary>The label's text for a value, its name and unit included.</summary>
    public required Func<float, string> Text { get; init; }

    private float? _shown;

    protected override void OnActivate() => Show();

    protected override void OnFrameEnd() => Show();

    private void Show()
    {
        if (_shown == Slider.Value) return;
        _shown = Slider.Value;
        Label.Text = Text(Slider.Value);
    }
}
