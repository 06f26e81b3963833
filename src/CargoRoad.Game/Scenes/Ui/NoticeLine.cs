using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>
/// A panel's message line: it says why a control did nothing, and after a few seconds (or when its panel closes)
/// gives the line back to its resting text, the hint it showed before.
/// </summary>
public sealed class NoticeLine : Behaviour
{
    /// <summary>How long a notice stays, in seconds of game time.</summary>
    public const float ShowSeconds = 4;

    /// <summary>The line's text; its own entity's when none is given.</summary>
    public UiText? Label { get; set; }

    /// <summary>What the line shows while there is nothing to say.</summary>
    public string Resting { get; set; } = "";

    private string? _said;
    private float _left;

    /// <summary>What the line shows now.</summary>
    public string Text => Label?.Text ?? "";

    public void Say(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Label ??= Entity.Get<UiText>();
        if (Label is null) return;
        _said = text;
        _left = ShowSeconds;
        Label.Text = text;
    }

    protected override void OnFrameEnd()
    {
        if (_said is null) return;
        _left -= Stage.Clock.DeltaTime;
        if (_left <= 0) Rest();
    }

    protected override void OnDeactivate() => Rest();

    // Another writer may have put its own text on the line meanwhile; that one stays.
    private void Rest()
    {
        if (_said is not null && Label is not null && Label.Text == _said) Label.Text = Resting;
        _said = null;
    }
}
