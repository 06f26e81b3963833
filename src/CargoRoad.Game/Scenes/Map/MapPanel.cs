using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;
using CargoRoad.Game.Settings;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>
/// The world map: a board under the scene's top band with the drawn land on the left (roads, and an icon per
/// place that opens its panel) and the panel column on the right.
/// </summary>
public static class MapPanel
{
    /// <summary>Left free above the board for the scene's own top row (the wallet, the MAP button).</summary>
    public const float TopBand = 72;

    public static readonly Vector2 BoardSize = new(928, 632);

    private static readonly Vector2 SeaSize = new(592, 564);

    private static readonly Vector2 ColumnSize = new(300, 564);

    private const float BodyTop = 56;

    /// <summary>The body under the header: the sea, the gap and the column.</summary>
    public static readonly Vector2 SheetSize = new(SeaSize.X + 12 + ColumnSize.X, SeaSize.Y);

    /// <summary>Width of the sheet's left part, where a place panel stands; the right part is the column's.</summary>
    public static readonly float SheetPanelWidth = SeaSize.X;

    private static readonly Vector2 HeaderButton = new(120, 40);

    /// <summary>Builds the map into a parent that fills its canvas; the map starts hidden.</summary>
    public static MapPanelParts Build(Entity parent, GameContent content, MapPanelOptions options)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(options);
        var root = Kit.Rect(parent, "Map", Place.Fill);
        var board = Kit.Panel(root, new PanelSpec { Name = "Map board", Place = Place.Top(new(0, TopBand), BoardSize), Style = MapStyles.Board });
        // At a large UI scale the canvas is shorter than the board: it is drawn smaller to fit.
        board.Get<UiRect>()!.ShrinkToCanvas = true;
        Kit.Label(board, new LabelSpec { Name = "Map title", Text = "WORLD MAP", Place = Place.TopLeft(new(20, 10), new(210, 38)), Style = MapStyles.Heading });
        MapLegend.Build(board, new(240, 8), HeaderButton.Y);

        var column = Kit.Panel(board, new PanelSpec { Name = "Place area", Place = Place.TopRight(new(-12, BodyTop), ColumnSize), Style = MapStyles.Column });
        var hint = Kit.Label(column, new LabelSpec
        {
            Name = "Pick hint",
            Text = "Pick a place on the map:",
            Place = Place.Centre(new(0, -14), new(ColumnSize.X - 24, 26)),
            Style = Styles.Hint,
        }).Entity;
        Kit.Label(hint, new LabelSpec { Name = "Pick keys", Text = "tap its icon or its number.", Place = Place.Centre(new(0, 26), new(ColumnSize.X - 24, 26)), Style = Styles.Hint });

        var sea = Kit.Panel(board, new PanelSpec { Name = "Sea", Place = Place.TopLeft(new(12, BodyTop), SeaSize), Style = MapStyles.Sea });
        var icons = new List<IconMaps>();
        var sheet = options.PlacePanel is null ? null : Sheet(board);
        var map = root.Add(new MapBoard
        {
            PlaceArea = sheet ?? column,
            Covered = sheet is null ? [] : [sea, column],
            Hint = hint,
            BuildPanel = options.PlacePanel is { } build
                ? (area, place) => build(area, place, IconOf(icons, place))
                : (area, place) => PlaceInfoPanel.Build(area, new PlaceInfoSpec { Place = place, Icon = IconOf(icons, place) }),
        });
        if (sheet != null) Back(sheet, map);
        icons.AddRange(MapLand.Build(sea, content.Places, map));

        // Where the scene's own MAP button sits outside the map, its key closes the map already.
        var closeSpec = options.MapKeyOutside
            ? MapButtons.Tap("CLOSE", "Close the map", "Escape")
            : MapButtons.Tap("CLOSE", ControlActions.Map) with { Shortcuts = [ButtonSpec.Click("Close the map", ["Escape"]), ControlActions.Map.Shortcut()] };
        var close = Kit.Button(board, closeSpec with { Place = Place.TopRight(new(-12, 8), HeaderButton), OnClick = map.Close });
        var home = options.GoHome is { } goHome ? HomeControls(board, column, map, goHome) : default;
        root.SetActive(false);
        return new MapPanelParts
        {
            Root = root,
            Board = map,
            Close = close,
            Icons = icons,
            PlaceArea = sheet ?? column,
            Home = home.Button,
            HomeQuestion = home.Question,
            Yes = home.Yes,
            No = home.No,
        };
    }

    private static Entity IconOf(List<IconMaps> icons, PlaceData place) => icons.First(i => i.namePoint == place.Name).Entity;

    // Over the land and the column together: the scene's place panels are wider than the column.
    private static Entity Sheet(Entity board)
    {
        // Opaque, like the sea it covers: the scene behind the board stays out of the page.
        var sheet = Kit.Panel(board, new PanelSpec { Name = "Place sheet", Place = Place.TopLeft(new(12, BodyTop), SheetSize), Style = MapStyles.Column });
        sheet.SetActive(false);
        return sheet;
    }

    // In the sheet's right part, where the column stands on the land's page.
    private static void Back(Entity sheet, MapBoard map) =>
        Kit.Button(sheet, MapButtons.Tap("BACK TO MAP", ControlActions.BackToMap) with
        {
            Place = Place.BottomRight(Vector2.Zero, new(ColumnSize.X, 56)),
            OnClick = map.BackToMap,
        });

    private readonly record struct Home(UiButton? Button, Entity? Question, UiButton? Yes, UiButton? No);

    // The HOME button in the header, and its question in the panel column, where a place panel would be.
    private static Home HomeControls(Entity board, Entity column, MapBoard map, Action goHome)
    {
        var button = Kit.Button(board, MapButtons.Tap("HOME", ControlActions.GoHome) with { Place = Place.TopRight(new(-144, 8), HeaderButton), OnClick = map.AskHome });
        var question = Kit.Rect(column, "Home question", Place.Fill);
        var width = ColumnSize.X - 24;
        Kit.Label(question, new LabelSpec { Name = "Question", Text = "Go home?", Place = Place.Top(new(0, 150), new(width, 40)), Style = Styles.Title });
        Kit.Label(question, new LabelSpec { Name = "Question hint", Text = "No drive needed.", Place = Place.Top(new(0, 196), new(width, 24)), Style = Styles.Hint });
        var answer = new Vector2(112, 56);
        var yes = Kit.Button(question, MapButtons.Tap("Yes", "Yes, go home", "Y") with { Place = Place.Top(new(-66, 250), answer), Style = MapStyles.Yes, OnClick = goHome });
        var no = Kit.Button(question, MapButtons.Tap("No", "No, stay", "N") with { Place = Place.Top(new(66, 250), answer), Style = MapStyles.No, OnClick = map.CancelHome });
        question.SetActive(false);
        map.HomeQuestion = question;
        return new Home(button, question, yes, no);
    }
}
