using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Ui;

/// <summary>What a buying button is weighed by: the price it asks now, the text that shows it, and where it says why.</summary>
public sealed record PriceSpec
{
    /// <summary>The coins the button asks now; null while it asks none (at the top level, already owned).</summary>
    public required Func<float?> Price { get; init; }

    /// <summary>The text drawn red while the coins fall short; the button's own caption when not given.</summary>
    public UiText? Label { get; init; }

    /// <summary>The line a click on a button the coins do not cover speaks on.</summary>
    public NoticeLine? Notice { get; init; }
}
