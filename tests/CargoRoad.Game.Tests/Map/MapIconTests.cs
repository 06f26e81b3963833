/*
 * Checks that a place's kind can be read from its icon without relying on colour. MapStyles
 * supplies the shape, colour and word for a kind, and MapLegend.Kinds lists the kinds to go
 * through. The first two tests compare those values directly, using a colour-blindness simulation
 * for the pairs that look alike. The last one opens the home scene and checks that the icons and
 * the legend are drawn with the same values.
 */
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Map;

/// <summary>Place kinds told apart by shape as well as colour, and the legend that names them.</summary>
public sealed class MapIconTests
{
    [Fact]
    public void Every_kind_has_its_own_shape()
    {
        var shapes = MapLegend.Kinds.Select(MapStyles.IconShape).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
        // Ties the legend's list to the enum, so a kind added to PlaceKind but left out of the
        // legend fails here instead of escaping the shape check above.
        Assert.Equal(Enum.GetValues<PlaceKind>().Order(), MapLegend.Kinds.Order());
    }

    // Depot orange and fuel red come out nearly the same for a green-blind eye; the shape must carry them.
    [Theory]
    [InlineData(PlaceKind.Depot, PlaceKind.Fuel)]
    [InlineData(PlaceKind.Home, PlaceKind.Production)]
    public void Kinds_that_look_alike_under_deuteranopia_differ_in_shape(PlaceKind a, PlaceKind b)
    {
        // The simulated colours are already linear, and the Color32 overload of Distance
        // linearises its own, so both distances are on one scale.
        var (ca, cb) = (Deuteranopia(MapStyles.IconColour(a)), Deuteranopia(MapStyles.IconColour(b)));
        Assert.True(Distance(ca, cb) < Distance(MapStyles.IconColour(a), MapStyles.IconColour(b)), "the pair grows closer without green");
        Assert.NotEqual(MapStyles.IconShape(a), MapStyles.IconShape(b));
    }

    [Fact]
    public void The_map_draws_each_icon_in_its_kinds_shape_and_the_legend_names_every_kind()
    {
        using var rig = new GameRig();
        rig.Load(SceneIds.Home);
        rig.FirstFrameOnly();
        var map = rig.Parts<HomeSceneParts>().Map;

        foreach (var place in rig.Content.Places)
        {
            var image = map.IconOf(place.Name).Entity.Get<UiImage>()!;
            Assert.Equal((MapStyles.IconShape(place.Kind), MapStyles.IconColour(place.Kind)), (image.Shape, image.Color));
        }
        var legend = map.Root.FindChild("Map board")!.FindChild("Legend")!;
        foreach (var kind in MapLegend.Kinds)
        {
            // Legend entries are found by entity name, made from the enum member, as in "Legend
            // Depot".
            var item = legend.FindChild("Legend " + kind)!;
            Assert.Equal(MapStyles.IconShape(kind), item.FindChild("Mark")!.Get<UiImage>()!.Shape);
            Assert.Equal(MapStyles.LegendWord(kind), item.FindChild("Word")!.Get<UiText>()!.Text);
        }
    }

    // The usual simulation of missing green cones, in linear light.
    private static (double R, double G, double B) Deuteranopia(Color32 c)
    {
        // Undoes the sRGB curve: 255 gives 1, while 10 (0.0392) falls on the straight part and
        // gives about 0.003.
        static double Lin(byte v) { var s = v / 255.0; return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
        var (r, g, b) = (Lin(c.R), Lin(c.G), Lin(c.B));
        // Each row of weights adds up to 1 within rounding, so greys come out unchanged. Results
        // are not clamped: pure blue gives a red of about -0.228, which does no harm to a
        // distance.
        return (0.367322 * r + 0.860646 * g - 0.227968 * b, 0.280085 * r + 0.672501 * g + 0.047413 * b, -0.011820 * r + 0.042940 * g + 0.968881 * b);
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    /// <summary>
    /// Lin must stay the same as the one in Deuteranopia, or the two distances compared above would
    /// no longer match in scale.
    /// </summary>
    private static double Distance(Color32 a, Color32 b)
    {
        static double Lin(byte v) { var s = v / 255.0; return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
        return Distance((Lin(a.R), Lin(a.G), Lin(a.B)), (Lin(b.R), Lin(b.G), Lin(b.B)));
    }
}
