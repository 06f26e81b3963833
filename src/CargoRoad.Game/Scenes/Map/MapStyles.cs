using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>The map's look: sea, land, roads, the icon of each kind of place and the map's buttons.</summary>
public static class MapStyles
{
    public static readonly PanelStyle Board = Styles.Message with { Rounding = 0.03f };

    public static readonly PanelStyle Sea = new() { Color = new Color32(58, 110, 150), Rounding = 0.04f };

    /// <summary>The fuel warning under GO.</summary>
    public static readonly LabelStyle FuelWarning = Styles.Hint with { FontSize = 14, Color = Palette.Warning };

    /// <summary>The stock figure beside a production site's icon.</summary>
    public static readonly PanelStyle StockBadge = new() { Color = new Color32(40, 44, 52), Rounding = 0.5f, BlocksPointer = false };

    public static readonly LabelStyle StockFigure = Styles.Readout with { FontSize = 14, Color = Palette.Text };

    public static readonly PanelStyle Land = new() { Color = new Color32(118, 170, 96), Rounding = 0.08f, BlocksPointer = false };

    public static readonly PanelStyle Road = new() { Color = new Color32(222, 204, 150), Rounding = 0.5f, BlocksPointer = false };

    /// <summary>The ring round the icon of the place where the car stands.</summary>
    public static readonly PanelStyle Here = new() { Color = new Color32(255, 214, 60), Shape = UiImageShape.Circle, BlocksPointer = false };

    /// <summary>The column where a place's panel opens.</summary>
    public static readonly PanelStyle Column = new() { Color = new Color32(30, 34, 44), Rounding = 0.04f };

    /// <summary>The distance and GO plate; opaque, so what lies under it stays hidden.</summary>
    public static readonly PanelStyle GoPlate = new() { Color = new Color32(40, 46, 58), Rounding = 0.1f };

    public static readonly LabelStyle PlaceName = new() { FontSize = 13, Color = new Color32(20, 34, 18), Bold = true };

    public static readonly LabelStyle Heading = Styles.Title with { FontSize = 26, Alignment = TextAlignment.Left };

    public static readonly ButtonStyle Neutral = Plain(Palette.Neutral, 18);

    public static readonly ButtonStyle Go = Plain(Palette.Go, 26);

    public static readonly ButtonStyle Yes = Plain(Palette.Go, 20);

    public static readonly ButtonStyle No = Plain(Palette.Stop, 20);

    /// <summary>
    /// Each kind has its own shape as well as its own colour, so kinds stay apart for a player who cannot tell
    /// the orange of a depot from the red of a fuel station.
    /// </summary>
    public static UiImageShape IconShape(PlaceKind kind) => kind switch
    {
        PlaceKind.Home => UiImageShape.RoundedRectangle,
        PlaceKind.Depot => UiImageShape.Diamond,
        PlaceKind.Production => UiImageShape.Circle,
        _ => UiImageShape.Triangle,
    };

    /// <summary>Dark enough under the white digit for 4.5:1.</summary>
    public static Color32 IconColour(PlaceKind kind) => kind switch
    {
        PlaceKind.Home => new Color32(50, 96, 200),
        PlaceKind.Depot => new Color32(170, 90, 10),
        PlaceKind.Production => new Color32(150, 76, 170),
        _ => new Color32(200, 56, 50),
    };

    public static ButtonStyle Icon(PlaceKind kind) => new()
    {
        Plate = new PanelStyle { Color = IconColour(kind), Shape = IconShape(kind), Rounding = 0.15f },
        Caption = new LabelStyle { FontSize = 16, Color = Palette.Text, Bold = true },
    };

    /// <summary>A kind's shape in the map's legend: drawn only, pointers pass.</summary>
    public static PanelStyle LegendMark(PlaceKind kind) => Icon(kind).Plate with { BlocksPointer = false };

    public static readonly LabelStyle LegendText = Styles.Caption with { FontSize = 15, Alignment = TextAlignment.Left };

    /// <summary>The legend's short word for a kind.</summary>
    public static string LegendWord(PlaceKind kind) => kind switch
    {
        PlaceKind.Home => "Home",
        PlaceKind.Depot => "Depot",
        PlaceKind.Production => "Production",
        _ => "Fuel",
    };

    /// <summary>What the player reads for a kind of place.</summary>
    public static string KindText(PlaceKind kind) => kind switch
    {
        PlaceKind.Home => "Home garage",
        PlaceKind.Depot => "Import/export depot",
        PlaceKind.Production => "Production site",
        _ => "Fuel station",
    };

    private static ButtonStyle Plain(Color32 plate, float fontSize) => new()
    {
        Plate = new PanelStyle { Color = plate },
        Caption = new LabelStyle { FontSize = fontSize, Color = Palette.Text, Bold = true },
    };
}
