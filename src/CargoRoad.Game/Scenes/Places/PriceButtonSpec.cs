using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>A place panel's buying button: what it does, its price below, and where it sits.</summary>
internal sealed record PriceButtonSpec
{
    public required string Name { get; init; }

    public required string Caption { get; init; }

    public required string Price { get; init; }

    public required Place Place { get; init; }

    public required ButtonStyle Style { get; init; }

    public required string Note { get; init; }

    public required Action OnClick { get; init; }

    public IReadOnlyList<UiShortcut> Shortcuts { get; init; } = [];
}
