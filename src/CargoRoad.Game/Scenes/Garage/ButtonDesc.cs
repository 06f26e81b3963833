using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>A garage tap button: caption, what it does for the help, its keys and pad buttons, and its place.</summary>
internal sealed record ButtonDesc
{
    public required string Caption { get; init; }

    public required string Does { get; init; }

    public required Place Place { get; init; }

    public required Action OnClick { get; init; }

    public IReadOnlyList<string> Keys { get; init; } = [];

    public IReadOnlyList<string> Pad { get; init; } = [];

    public ButtonStyle? Style { get; init; }

    public string? Note { get; init; }
}
