using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>The plain panel of a place: its name, its kind, what it makes, and the Go panel.</summary>
public static class PlaceInfoPanel
{
    public static Entity Build(Entity area, PlaceInfoSpec setup)
    {
        ArgumentNullException.ThrowIfNull(area);
        ArgumentNullException.ThrowIfNull(setup);
        var (place, icon) = (setup.Place, setup.Icon);
        var panel = Kit.Rect(area, "Info " + place.Name, Place.Fill);
        var width = area.Get<UiRect>()!.LayoutRect.Size.X - 24;
        Kit.Label(panel, new LabelSpec { Name = "Title", Text = place.DisplayTitle, Place = Place.Top(new(0, 18), new(width, 34)), Style = Styles.Title with { FontSize = 24 } });
        Kit.Label(panel, new LabelSpec { Name = "Kind", Text = MapStyles.KindText(place.Kind), Place = Place.Top(new(0, 56), new(width, 22)), Style = Styles.Hint });
        if (place.Makes is { } makes)
        {
            Kit.Label(panel, new LabelSpec { Name = "Makes", Text = makes.Cargo, Place = Place.Top(new(0, 100), new(width, 26)), Style = Styles.Body });
            Kit.Label(panel, new LabelSpec { Name = "Sold to", Text = "sold to " + makes.SoldTo, Place = Place.Top(new(0, 128), new(width, 22)), Style = Styles.Hint });
        }
        var go = GoPanel.Build(panel, Place.Bottom(new(0, -16), GoPanel.Size));
        // The board wakes a new panel parent first, so this tells the distance its place before the Go panel measures.
        panel.Add(new InfoPanelDistance { namePanel = place.Name, icon = icon, PanelGo = go.PanelGo, textKm = go.Km });
        return panel;
    }
}
