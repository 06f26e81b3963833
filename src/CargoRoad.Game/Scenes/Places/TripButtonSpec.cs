using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>A claim or sell button of a place panel: it starts the depot scene.</summary>
internal sealed record TripButtonSpec
{
    public required string Name { get; init; }

    public required string Caption { get; init; }

    /// <summary>Its help note while the depot can be entered.</summary>
    public required string Note { get; init; }

    public required Action OnClick { get; init; }

    public required UiShortcut Shortcut { get; init; }
}
