using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>
/// What a place panel is built from: the place, the world it belongs to (for the names of its buyers and
/// suppliers), the map pieces its Go panel works with, and where in the parent it sits.
/// </summary>
public sealed record PlacePanelSpec
{
    public required PlaceData Place { get; init; }

    /// <summary>Every place of the map, the panel's own included.</summary>
    public required IReadOnlyList<PlaceData> World { get; init; }

    /// <summary>The place's icon on the map, whose position the distance is measured to.</summary>
    public Entity? Icon { get; init; }

    /// <summary>The Go panel this panel feeds with its name, icon and distance label.</summary>
    public Entity? GoPanel { get; init; }

    /// <summary>The Go panel's distance label ("3 KM").</summary>
    public UiText? DistanceLabel { get; init; }

    /// <summary>The point of the parent the panel is placed at, as fractions from its top left; its centre by default.</summary>
    public Vector2 Anchor { get; init; } = Ui.Place.CentrePoint;

    /// <summary>Offset from the anchor in canvas units.</summary>
    public Vector2 Offset { get; init; }
}
