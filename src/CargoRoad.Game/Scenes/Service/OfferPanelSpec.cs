using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Service;

/// <summary>A panel of remedies: a title with the coins held beside it, what happened, the offers in a row, a hint.</summary>
public sealed record OfferPanelSpec : ElementSpec
{
    public required string Title { get; init; }

    public LabelStyle TitleStyle { get; init; } = Styles.Title;

    public string Text { get; init; } = "";

    public string Hint { get; init; } = "";

    public required IReadOnlyList<OfferSpec> Offers { get; init; }
}
