namespace CargoRoad.Game.Scenes.Ui;

/// <summary>A plate with one text on it: badges, switch faces, name plates.</summary>
public sealed record BadgeStyle
{
    public required PanelStyle Plate { get; init; }

    public required LabelStyle Text { get; init; }
}
