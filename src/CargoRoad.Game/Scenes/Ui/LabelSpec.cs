namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A text in its own rect.</summary>
public sealed record LabelSpec : ElementSpec
{
    public string Text { get; init; } = "";

    public LabelStyle Style { get; init; } = Styles.Caption;
}
