/*
 * Passes the built suspension panel to the garage screen, which opens and closes it through Root.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Garage;

namespace CargoRoad.Game.Scenes.Garage;

/// <summary>The suspension panel of the garage.</summary>
public sealed record SuspensionPanelParts
{
    public required Entity Root { get; init; }

    public required SetSuspension Panel { get; init; }

    public required UiSlider Rear { get; init; }

    public required UiSlider Front { get; init; }

    /// <summary>
    /// The slider the component holds as SpringStiffness; the other three are likewise the
    /// component's own sliders.
    /// </summary>
    public required UiSlider Stiffness { get; init; }

    public required UiSlider Damping { get; init; }

    public required UiButton Reset { get; init; }

    public required UiButton Back { get; init; }
}
