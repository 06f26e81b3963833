using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// The Go panel of a place panel: how far the place is and the GO button. Build it as the place panel's last
/// child, so the panel has written its name, icon, plate and label into <see cref="DistanceKM"/> by the time the
/// distance is worked out on activation. Under the plate a warning says when the tank holds less than the road needs.
/// </summary>
public static class GoPanel
{
    public static readonly Vector2 Size = new(268, 150);

    public static GoPanelParts Build(Entity parent, Place place)
    {
        var root = Kit.Rect(parent, "Go", place);
        var distance = root.Add(new DistanceKM());
        // Under the plate: seen only where the plate is hidden, at the place the car stands at.
        Kit.Label(root, new LabelSpec { Name = "Here", Text = "The car is here.", Place = Place.Centre(Vector2.Zero, new(Size.X - 20, 28)), Style = Styles.Body });
        var plate = Kit.Panel(root, new PanelSpec { Name = "Panel Go", Place = Place.Fill, Style = MapStyles.GoPlate });
        Kit.Label(plate, new LabelSpec { Name = "Distance caption", Text = "TRIP", Place = Place.TopLeft(new(16, 14), new(110, 16)), Style = Styles.SmallCaption });
        var km = Kit.Label(plate, new LabelSpec { Name = "Distance", Text = "", Place = Place.TopLeft(new(16, 32), new(110, 40)), Style = Styles.Title with { FontSize = 30 } });
        var best = Kit.Label(plate, new LabelSpec { Name = "Go best", Text = "", Place = Place.TopLeft(new(16, 86), new(236, 22)), Style = Styles.Readout with { FontSize = 15, Alignment = TextAlignment.Left } });
        plate.Add(new Bests.GoBest { Distance = distance, Text = best });
        Kit.Label(plate, new LabelSpec { Name = "Go hint", Text = "Arrive to use the place.", Place = Place.BottomLeft(new(16, -14), new(236, 20)), Style = Styles.Hint with { FontSize = 15, Alignment = TextAlignment.Left } });
        var go = Kit.Button(plate, MapButtons.Tap("GO", ControlActions.Go, "Enter") with
        {
            Place = Place.TopRight(new(-16, 16), new(112, 64)),
            Style = MapStyles.Go,
            OnClick = distance.GoButton,
        });
        // Under the plate, so the GO button keeps its place; the page's column leaves room for it there.
        var warning = Kit.Label(root, new LabelSpec { Name = "Fuel warning", Text = "", Place = Place.Top(new(0, Size.Y + 8), new(Size.X + 20, 22)), Style = MapStyles.FuelWarning });
        warning.Entity.SetActive(false);
        var fuel = root.Add(new FuelWarning { Distance = distance, Plate = plate, Label = warning });
        return new GoPanelParts { Root = root, Distance = distance, PanelGo = plate, Km = km, Go = go, FuelWarning = fuel };
    }
}
