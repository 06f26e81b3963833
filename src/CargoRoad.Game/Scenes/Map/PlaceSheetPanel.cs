using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// A place's page on the map's sheet: the place's own panel on the left and its Go panel on the right, where the
/// column stands on the land's page. The home place shows its plain info panel with the way into the garage.
/// </summary>
public static class PlaceSheetPanel
{
    /// <summary>The map's place-panel hook: builds each place's page against the whole <paramref name="world"/>.</summary>
    public static Func<Entity, PlaceData, Entity, Entity> For(IReadOnlyList<PlaceData> world) =>
        (sheet, place, icon) => Build(sheet, new PlaceSheetSpec { Place = place, Icon = icon, World = world });

    public static Entity Build(Entity sheet, PlaceSheetSpec setup)
    {
        ArgumentNullException.ThrowIfNull(sheet);
        ArgumentNullException.ThrowIfNull(setup);
        var (place, icon) = (setup.Place, setup.Icon);
        var page = Kit.Rect(sheet, place.Name, Place.Fill);
        var left = Kit.Rect(page, "Panel side", Place.TopLeft(Vector2.Zero, new(MapPanel.SheetPanelWidth, MapPanel.SheetSize.Y)));
        if (place.Kind == PlaceKind.Home)
        {
            HomePanel.Build(left, new PlaceInfoSpec { Place = place, Icon = icon });
            return page;
        }
        var side = Kit.Rect(page, "Go side", Place.TopRight(Vector2.Zero, new(MapPanel.SheetSize.X - MapPanel.SheetPanelWidth - 12, MapPanel.SheetSize.Y)));
        var go = GoPanel.Build(side, Place.Top(new(0, 16), GoPanel.Size));
        // The page hands the distance its place when it opens, before anything below it wakes (the board wakes a
        // new page parent first): a production site's own panel tells it only on its first frame, after the Go
        // panel has measured.
        page.Add(new InfoPanelDistance { namePanel = place.Name, icon = icon, PanelGo = go.PanelGo, textKm = go.Km });
        PlacePanels.Build(left, new PlacePanelSpec { Place = place, World = setup.World, Icon = icon, GoPanel = go.PanelGo, DistanceLabel = go.Km });
        return page;
    }
}
