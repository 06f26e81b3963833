using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The paint panel of the garage.</summary>
public sealed record PaintPanelParts
{
    public required Entity Root { get; init; }

    public required ColorMenu Menu { get; init; }

    /// <summary>
    /// The same object as the menu's redSlider, not a second slider; Green and Blue match the
    /// menu's fields likewise.
    /// </summary>
    public required UiSlider Red { get; init; }

    public required UiSlider Green { get; init; }

    public required UiSlider Blue { get; init; }

    public required UiButton Buy { get; init; }

    public required UiButton Reset { get; init; }

    public required UiButton Back { get; init; }

    /// <summary>The line that says why a purchase did nothing.</summary>
    public required NoticeLine Notice { get; init; }
}
