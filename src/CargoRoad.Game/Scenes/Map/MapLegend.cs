using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>The key to the icons, in the board's header: each kind's shape in its colour, with its word.</summary>
public static class MapLegend
{
    private const float Mark = 16;

    private const float Gap = 16;

    public static readonly PlaceKind[] Kinds = [PlaceKind.Home, PlaceKind.Depot, PlaceKind.Production, PlaceKind.Fuel];

    /// <summary>Builds the legend as one row starting at <paramref name="at"/> from the board's top left.</summary>
    public static Entity Build(Entity board, Vector2 at, float height)
    {
        ArgumentNullException.ThrowIfNull(board);
        var widths = Kinds.Select(k => Mark + 6 + WordWidth(MapStyles.LegendWord(k))).ToArray();
        var legend = Kit.Rect(board, "Legend", Place.TopLeft(at, new(widths.Sum() + Gap * (Kinds.Length - 1), height)));
        var x = 0f;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var kind = Kinds[i];
            var item = Kit.Rect(legend, "Legend " + kind, Place.TopLeft(new(x, 0), new(widths[i], height)));
            Kit.Panel(item, new PanelSpec { Name = "Mark", Place = Place.Left(Vector2.Zero, new(Mark, Mark)), Style = MapStyles.LegendMark(kind) });
            Kit.Label(item, new LabelSpec
            {
                Name = "Word",
                Text = MapStyles.LegendWord(kind),
                Place = Place.Left(new(Mark + 6, 0), new(widths[i] - Mark - 6, height)),
                Style = MapStyles.LegendText,
            });
            x += widths[i] + Gap;
        }
        return legend;
    }

    // The width a word takes in the legend's font, with a little to spare: game code has no font to measure with.
    private static float WordWidth(string word) => word.Length * MapStyles.LegendText.FontSize * 0.62f + 6;
}
