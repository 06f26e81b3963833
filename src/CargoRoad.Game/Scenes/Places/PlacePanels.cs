using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The panel that goes with a place's kind; the home place has none.</summary>
public static class PlacePanels
{
    public static PlacePanelParts? Build(Entity parent, PlacePanelSpec spec)
    {
        ArgumentNullException.ThrowIfNull(spec);
        return spec.Place.Kind switch
        {
            PlaceKind.Depot => DepotPanel.Build(parent, spec),
            PlaceKind.Production => ProductionPanel.Build(parent, spec),
            PlaceKind.Fuel => FuelPanel.Build(parent, spec),
            _ => null,
        };
    }
}
