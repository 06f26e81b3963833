using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;

namespace CargoRoad.Game.Scenes.Places;

/// <summary>The panel that goes with a place's kind; the home place has none.</summary>
public static class PlacePanels
{
    public static PlacePanelParts? Build(Entity parent, PlacePanelSpec setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return setup.Place.Kind switch
        {
            PlaceKind.Depot => DepotPanel.Build(parent, setup),
            PlaceKind.Production => ProductionPanel.Build(parent, setup),
            PlaceKind.Fuel => FuelPanel.Build(parent, setup),
            _ => null,
        };
    }
}
