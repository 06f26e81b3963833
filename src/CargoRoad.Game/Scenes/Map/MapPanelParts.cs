using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>What the map panel is made of, for the scene that holds it and for tests.</summary>
public sealed record MapPanelParts
{
    /// <summary>Covers the parent below its top band; hidden until the map opens.</summary>
    public required Entity Root { get; init; }

    public required MapBoard Board { get; init; }

    public required UiButton Close { get; init; }

    /// <summary>One per place, in content order; the icon's map position is its entity's local position.</summary>
    public required IReadOnlyList<IconMaps> Icons { get; init; }

    public required Entity PlaceArea { get; init; }

    /// <summary>Only where the map offers going home.</summary>
    public required UiButton? Home { get; init; }

    public required Entity? HomeQuestion { get; init; }

    public required UiButton? Yes { get; init; }

    public required UiButton? No { get; init; }

    /// <summary>The icon of a place by its name.</summary>
    public IconMaps IconOf(string place) => Icons.First(i => i.namePoint == place);
}
