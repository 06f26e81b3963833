namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A message panel: a coloured title, a line saying what happened and a dimmer hint saying what to do.</summary>
public sealed record MessageSpec : ElementSpec
{
    public required string Title { get; init; }

    public LabelStyle TitleStyle { get; init; } = Styles.Title;

    public string Text { get; init; } = "";

    public string Hint { get; init; } = "";

    /// <summary>Whether the panel is open once built; most wait for their moment.</summary>
    public bool Shown { get; init; }
}
