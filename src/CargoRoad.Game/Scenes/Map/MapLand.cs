using System.Globalization;
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>The map's land inside its sea: the roads, then an icon per place with its name and its here-ring.</summary>
public static class MapLand
{
    private const float LandInset = 12;

    /// <summary>Room left at the land's sides so icons and their names stay on it.</summary>
    private static readonly Vector2 LandMargin = new(70, 48);

    private const float IconSize = 36;

    private const float RingSize = 50;

    private const float RoadWidth = 6;

    /// <summary>Builds the land into the sea and returns the icons in place order.</summary>
    public static IReadOnlyList<IconMaps> Build(Entity sea, IReadOnlyList<PlaceData> places, MapBoard map)
    {
        ArgumentNullException.ThrowIfNull(sea);
        ArgumentNullException.ThrowIfNull(places);
        var size = sea.Get<UiRect>()!.LayoutRect.Size - new Vector2(2 * LandInset);
        var land = Kit.Panel(sea, new PanelSpec { Name = "Land", Place = Place.Centre(Vector2.Zero, size), Style = MapStyles.Land });
        var names = places.Select(p => NameSize(p.DisplayTitle)).ToArray();
        var layout = MapLayout.Fit(places, size, LandMargin, names, IconSize);
        foreach (var (from, to) in layout.Roads)
            Road(land, $"Road {places[from].Name}-{places[to].Name}", layout.PointOf(from), layout.PointOf(to));
        // Icons after all roads, so no road runs over an icon.
        return [.. places.Select((place, i) => Icon(land, place, i, layout, map))];
    }

    private static void Road(Entity land, string name, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var road = Kit.Panel(land, new PanelSpec
        {
            Name = name,
            Place = new Place { Anchor = Place.TopLeftPoint, Position = (a + b) / 2, Size = new(along.Length(), RoadWidth), Pivot = Place.CentrePoint },
            Style = MapStyles.Road,
        });
        // Canvas y points down, and a rect turns counter-clockwise for positive degrees.
        road.LocalRotation = -MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
    }

    private static IconMaps Icon(Entity land, PlaceData place, int index, MapLayout layout, MapBoard map)
    {
        var group = Kit.Rect(land, place.Name, new Place { Anchor = Place.TopLeftPoint, Position = layout.PointOf(index), Size = Vector2.Zero, Pivot = Place.CentrePoint });
        var ring = Kit.Panel(group, new PanelSpec
        {
            Name = "Here ring",
            Place = Place.Centre(Vector2.Zero, new(RingSize, RingSize)),
            Style = MapStyles.Here,
            Note = "Ring: the car is at this place",
        });
        // Its icon shows it once it knows the car is there.
        ring.SetActive(false);
        var key = IconKey(index);
        var button = Kit.Button(group, new ButtonSpec
        {
            Name = "Icon",
            Caption = key ?? "",
            Place = Place.Centre(Vector2.Zero, new(IconSize, IconSize)),
            Style = MapStyles.Icon(place.Kind),
            OnClick = () => map.ShowPlace(place),
            Shortcuts = key is null ? [] : [ButtonSpec.Click("Map: open " + place.DisplayTitle, [key])],
        });
        var side = layout.NameSides[index];
        var name = NameSize(place.DisplayTitle);
        Kit.Label(group, new LabelSpec
        {
            Name = "Name",
            Text = place.DisplayTitle,
            Place = Place.Centre(MapLayout.Offset(side, name, IconSize), name),
            Style = MapStyles.PlaceName with { Alignment = side switch { NameSide.Right => TextAlignment.Left, NameSide.Left => TextAlignment.Right, _ => TextAlignment.Center } },
        });
        if (place.Kind == PlaceKind.Production) Stock(group, place, side);
        // Map units ride on the icon's own position: distances are measured between icons.
        button.Entity.LocalPosition = new Vector3(place.X, place.Y, 0);
        return button.Entity.Add(new IconMaps { namePoint = place.Name, point = ring });
    }

    // On the icon's right shoulder away from its name: below it when the name stands above the icon.
    private static void Stock(Entity group, PlaceData place, NameSide side)
    {
        var shoulder = side == NameSide.Above ? IconSize / 2 + 2 : -IconSize / 2 - 2;
        var badge = Kit.Panel(group, new PanelSpec
        {
            Name = "Stock",
            Place = Place.Centre(new(IconSize / 2 + 6, shoulder), new(30, 20)),
            Style = MapStyles.StockBadge,
            Note = "Stock ready to claim here",
        });
        var label = Kit.Label(badge, new LabelSpec { Name = "Stock figure", Text = "0", Style = MapStyles.StockFigure });
        badge.Add(new StockFigure { Place = place.Name, Label = label });
    }

    // Room for a name as the font draws it, with a little to spare: game code has no font to measure with.
    private static Vector2 NameSize(string text) => new(text.Length * MapStyles.PlaceName.FontSize * 0.62f + 8, MapStyles.PlaceName.FontSize + 5);

    // The digit keys open the first ten places: 1 to 9, then 0.
    private static string? IconKey(int index) =>
        index < 9 ? (index + 1).ToString(CultureInfo.InvariantCulture) : index == 9 ? "0" : null;
}
