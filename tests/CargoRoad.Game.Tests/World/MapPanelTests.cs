/*
 * Tests the map panel through MapScreen, which builds it with chosen options and sends it keys and
 * clicks. An icon or its number key opens a place panel on the board, hides the one open before
 * and sets the static fields of DistanceKM for that place. With the PlacePanel option, panels are
 * built on a sheet that covers the land; with GoHome, the map gets a home button and a question.
 * The tests read the active state of these entities after each input.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

public class MapPanelTests
{
    /// <summary>
    /// Without a saved place the car stands at Home. A name that matches no icon marks none of
    /// them.
    /// </summary>
    [Theory]
    [InlineData("Mill", "Mill")]
    [InlineData(null, "Home")]
    [InlineData("Nowhere", null)]
    public void Only_the_icon_of_the_place_where_the_car_stands_is_marked(string? saved, string? marked)
    {
        using var screen = new MapScreen(new MapPanelOptions(), prefs => { if (saved != null) prefs.SetString(SavedKeys.Go, saved); });

        var shown = screen.Map.Icons.Where(i => i.point!.ActiveSelf).Select(i => i.namePoint);

        Assert.Equal(marked is null ? [] : [marked], shown);
        if (marked is null) return;
        var place = screen.Game.Content.Places.Single(p => p.Name == marked);
        // Marking the icon also stores its map position as the point that trip distances are
        // measured from.
        Assert.Equal(new Vector2(place.X, place.Y), IconMaps.disTransform);
    }

    [Fact]
    public void Icons_sit_on_the_land_in_map_order_with_north_up_and_carry_their_map_position()
    {
        using var screen = new MapScreen(new MapPanelOptions());
        var places = screen.Game.Content.Places;
        // The icon's grandparent is the land area that has to enclose all the icons.
        var land = Ui.LayoutCheck.Bounds(screen.Map.Icons[0].Entity.Parent!.Parent!.Get<Engine.UI.UiRect>()!);

        // Pairs by index, so icons built in another order than the places would fail on position.
        foreach (var (place, icon) in places.Zip(screen.Map.Icons))
        {
            // The local position holds map units, from which DistanceKM works out the trip. Where
            // the icon appears on the canvas comes from its UiRect instead.
            Assert.Equal(new Vector3(place.X, place.Y, 0), icon.Entity.LocalPosition);
            var box = Ui.LayoutCheck.Bounds(icon.Entity.Get<Engine.UI.UiRect>()!);
            Assert.True(box.Left >= land.Left && box.Right <= land.Right && box.Top >= land.Top && box.Bottom <= land.Bottom, place.Name);
        }
        // Canvas Y grows downwards, so a place further north has the smaller Y.
        var centre = screen.Map.Icons.ToDictionary(i => i.namePoint, i => Ui.LayoutCheck.Bounds(i.Entity.Get<Engine.UI.UiRect>()!).Center);
        // Harbor lies east and north of Town on the map.
        Assert.True(centre["Harbor"].X > centre["Town"].X && centre["Harbor"].Y < centre["Town"].Y);
    }

    [Fact]
    public void Roads_join_every_place_with_one_road_fewer_than_places()
    {
        var places = ContentFiles.ShippedContent.Content.Places;
        var layout = MapLayout.Fit(places, new Vector2(560, 540), new Vector2(70, 48), [.. places.Select(_ => new Vector2(80, 18))], 36);

        Assert.Equal(places.Count - 1, layout.Roads.Count);
        // Starts with place 0. Each road must leave a place already reached and end at a new one,
        // so one road fewer than places joins them all without a loop. The order of the roads
        // matters for this check.
        var reached = new HashSet<int> { 0 };
        foreach (var (from, to) in layout.Roads)
        {
            Assert.Contains(from, reached);
            Assert.True(reached.Add(to), $"place {to} is joined twice");
        }
    }

    [Fact]
    public void Each_icon_opens_its_own_place_panel_and_hides_the_one_open_before()
    {
        using var screen = new MapScreen(new MapPanelOptions());

        screen.Game.Click(screen.IconOf("Farm"));
        var farm = screen.Map.Board.PanelOf("Farm")!;
        // The first panel is opened by a click and the second by its number key, so both ways in
        // are covered.
        screen.Key("6");
        var town = screen.Map.Board.PanelOf("Town")!;

        Assert.False(farm.ActiveSelf);
        Assert.True(town.ActiveSelf);
        Assert.Equal("Town", DistanceKM.namePanel);
        Assert.Same(screen.Map.IconOf("Town").Entity, DistanceKM.icon);
        // Measured from Home, since no place was saved for this screen.
        Assert.Equal("4 KM", DistanceKM.textKm!.Text);
        Assert.True(DistanceKM.PanelGo!.ActiveSelf);
    }

    [Fact]
    public void Scene_panels_open_once_each_on_a_sheet_over_the_land_and_Back_returns_to_it()
    {
        var built = new List<(Entity Area, string Place, Entity Icon)>();
        using var screen = new MapScreen(new MapPanelOptions
        {
            PlacePanel = (area, place, icon) =>
            {
                // Records each build, so a panel built twice would appear twice in the list.
                built.Add((area, place.Name, icon));
                return area.AddChild(new Entity("Panel " + place.Name));
            },
        });
        var land = screen.Map.Icons[0].Entity.Parent!.Parent!;

        screen.Key("2");
        Assert.False(land.ActiveInHierarchy);
        Assert.True(screen.Map.PlaceArea.ActiveSelf);
        screen.Key("B");
        Assert.True(land.ActiveInHierarchy);
        Assert.False(screen.Map.PlaceArea.ActiveSelf);
        screen.Key("5");
        screen.Key("Backspace");
        // Farm is opened a second time. Its panel is shown again rather than rebuilt, so the list
        // below holds just Farm and Quarry.
        screen.Key("2");

        Assert.Equal([(screen.Map.PlaceArea, "Farm", screen.Map.IconOf("Farm").Entity), (screen.Map.PlaceArea, "Quarry", screen.Map.IconOf("Quarry").Entity)], built);
        Assert.True(screen.Map.Board.PanelOf("Farm")!.ActiveSelf);
        Assert.False(screen.Map.Board.PanelOf("Quarry")!.ActiveSelf);
    }

    [Fact]
    public void Going_home_from_a_sheet_panel_uncovers_the_column_for_the_question()
    {
        using var screen = new MapScreen(new MapPanelOptions
        {
            GoHome = () => { },
            PlacePanel = (area, place, _) => area.AddChild(new Entity("Panel " + place.Name)),
        });
        screen.Key("3");

        screen.Key("H");

        Assert.True(screen.Map.HomeQuestion!.ActiveInHierarchy);
        // The sheet has to go while the question is open, as it would cover it.
        Assert.False(screen.Map.PlaceArea.ActiveSelf);
        screen.Key("N");
        // The panel lies inside the sheet, so being active in the hierarchy proves that No brought
        // back the sheet as well.
        Assert.True(screen.Map.Board.PanelOf("Mill1")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("M")]
    public void Escape_or_M_closes_the_map(string key)
    {
        using var screen = new MapScreen(new MapPanelOptions());

        screen.Key(key);

        Assert.False(screen.Map.Root.ActiveSelf);
    }

    [Fact]
    public void Going_home_is_asked_first_and_No_brings_back_the_place_panel()
    {
        var wentHome = 0;
        using var screen = new MapScreen(new MapPanelOptions { GoHome = () => wentHome++ });
        screen.Key("4");
        var mill = screen.Map.Board.PanelOf("Mill")!;

        screen.Key("H");
        Assert.True(screen.Map.HomeQuestion!.ActiveSelf);
        Assert.False(mill.ActiveSelf);
        screen.Key("N");
        Assert.False(screen.Map.HomeQuestion.ActiveSelf);
        Assert.True(mill.ActiveSelf);
        // Neither opening the question nor answering No may call the action.
        Assert.Equal(0, wentHome);

        // The same question again, now by clicks instead of keys; Yes runs the action once.
        screen.Game.Click(screen.Map.Home!);
        screen.Game.Click(screen.Map.Yes!);
        Assert.Equal(1, wentHome);
    }

    [Fact]
    public void A_map_without_going_home_has_no_home_controls()
    {
        using var screen = new MapScreen(new MapPanelOptions());

        Assert.Null(screen.Map.Home);
        Assert.Null(screen.Map.HomeQuestion);
        // The key binding must be missing too, or H would act on a map that has no question to
        // show.
        Assert.DoesNotContain(screen.Game.Stage.Ui.Bindings, b => b.Keys.Contains("H"));
    }
}
