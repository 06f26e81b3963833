namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A plate with one text on it, which pointers pass through.</summary>
public sealed record BadgeSpec : ElementSpec
{
    public string Text { get; init; } = "";

    public required BadgeStyle Style { get; init; }
}
