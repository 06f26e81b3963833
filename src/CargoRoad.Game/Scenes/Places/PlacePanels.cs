using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The panel that goes with a place's kind; the home place has none.</summary>
public static class PlacePanels
{
    public static PlacePanelParts? Build(Entity parent, PlacePanelSpec desc)
    {
        ArgumentNullException.ThrowIfNull(desc);
        return desc.Place.Kind switch
        {
            PlaceKind.Depot => DepotPanel.Build(parent, desc),
            PlaceKind.Production => ProductionPanel.Build(parent, desc),
            PlaceKind.Fuel => FuelPanel.Build(parent, desc),
            _ => null,
        };
    }
}
