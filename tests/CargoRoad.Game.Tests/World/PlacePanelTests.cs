/*
 * Checks the panels that a map place opens: their layout, when the trip buttons can be pressed,
 * and what their trades do to coins, fuel and counts. Most tests go through Screen, which picks
 * the first place of a kind, saves where the car stands, builds the wallet bar and panel through
 * AddScreen and runs one frame. Results are then read from the panel's texts, from the rig's
 * preferences and from the static fields of GetNameMaps and Score. Anything a panel reads on
 * opening must therefore be saved before Screen is called.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.Tests.Ui;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

public sealed class PlacePanelTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Crosses three kinds, car here or away, and three widths into 3 x 2 x 3 = 18 rows. Home is
    /// left out because it has no panel.
    /// </summary>
    public static TheoryData<PlaceKind, bool, float> Screens()
    {
        var rows = new TheoryData<PlaceKind, bool, float>();
        foreach (var kind in new[] { PlaceKind.Depot, PlaceKind.Production, PlaceKind.Fuel })
        {
            foreach (var here in new[] { true, false })
            {
                foreach (var width in new[] { 960f, 1280f, 1920f }) rows.Add(kind, here, width);
            }
        }
        return rows;
    }

    /// <summary>A screen with the wallet bar and the panel of the first place of the kind; the car at that place or at home.</summary>
    private PlacePanelParts Screen(PlaceKind kind, bool carHere = true)
    {
        var place = _rig.Content.Places.First(p => p.Kind == kind);
        // The saved Go key tells the panel where the car stands, so it is written before the
        // build. Left unset, the car counts as being at home.
        if (carHere) _rig.Prefs.SetString(SavedKeys.Go, place.Name);
        PlacePanelParts? parts = null;
        _rig.Build(stage => parts = AddScreen(stage, place));
        _rig.FirstFrameOnly();
        return parts!;
    }

    /// <summary>
    /// Takes the stage as an argument so that a test can use one other than the rig's. The place
    /// must not be the home place, for which Build returns null.
    /// </summary>
    private PlacePanelParts AddScreen(Stage stage, PlaceData place)
    {
        var root = new Entity("Map screen");
        root.Add<UiCanvas>();
        root.Add<UiRect>().FillParent();
        WalletBar.Build(root);
        var parts = PlacePanels.Build(root, new PlacePanelSpec { Place = place, World = _rig.Content.Places })!;
        stage.AddRoot(root);
        return parts;
    }

    private static IReadOnlyList<UiButton> TripButtons(PlacePanelParts parts) => parts.Entry.buttons;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_panel_with_the_wallet_keeps_the_layout_rules(PlaceKind kind, bool carHere, float width)
    {
        Screen(kind, carHere);

        // The check covers the whole stage, so the wallet bar is held to the rules together with
        // the panel.
        Assert.Empty(LayoutCheck.Problems(_rig.Stage, width));
    }

    [Theory]
    [InlineData(PlaceKind.Depot)]
    [InlineData(PlaceKind.Production)]
    [InlineData(PlaceKind.Fuel)]
    public void Without_a_depot_scene_the_trip_buttons_show_but_cannot_be_pressed_and_say_why(PlaceKind kind)
    {
        // The game always has its depot, so this screen stands on a stage with no scenes at all.
        var place = _rig.Content.Places.First(p => p.Kind == kind);
        var prefs = new MemoryPreferenceStore();
        // The car is put at the place, which leaves the missing depot scene as the only reason for
        // the buttons to be closed.
        prefs.SetString(SavedKeys.Go, place.Name);
        using var stage = new Stage(new StageServices { Prefs = prefs });
        PlacePanelParts? built = null;
        stage.BuildDeferred(() => built = AddScreen(stage, place));
        stage.RunFrame(0);
        var parts = built!;
        // A marker price: a press that got through and set a price would replace the -1 checked at
        // the end.
        GetNameMaps.price = -1;

        Assert.False(parts.Entry.DepotIsOpen);
        Assert.All(TripButtons(parts), b =>
        {
            Assert.True(b.IsActive);
            Assert.False(b.Interactable);
            Assert.Equal(DepotEntry.ClosedNote, b.Entity.Get<UiHelpNote>()!.Text);
            // Presses go in as pointer events at the button's centre, the way a player's finger
            // would, so the button itself has to refuse them.
            var at = b.Rect!.GetCorners().Center;
            stage.Ui.PointerDown(1, at);
            stage.Ui.PointerUp(1, at);
            stage.RunFrame(0);
        });
        Assert.Equal((-1, false), (GetNameMaps.price, GetNameMaps.claim));
    }

    [Theory]
    [InlineData(PlaceKind.Depot, 2)]
    [InlineData(PlaceKind.Production, 1)]
    [InlineData(PlaceKind.Fuel, 1)]
    public void With_the_depot_scene_the_trip_buttons_work_where_the_car_stands(PlaceKind kind, int count)
    {
        var parts = Screen(kind);

        // The count is checked first because Assert.All passes on an empty list.
        Assert.Equal(count, TripButtons(parts).Count);
        Assert.All(TripButtons(parts), b =>
        {
            Assert.True(b.AcceptsInput);
            Assert.NotEqual(DepotEntry.ClosedNote, b.Entity.Get<UiHelpNote>()!.Text);
        });
        Assert.False(parts.Root.FindChild("Away note")!.ActiveSelf);
    }

    [Theory]
    [InlineData(PlaceKind.Depot)]
    [InlineData(PlaceKind.Production)]
    [InlineData(PlaceKind.Fuel)]
    public void Away_from_the_place_the_trip_buttons_give_way_to_a_line_saying_to_drive_there(PlaceKind kind)
    {
        var parts = Screen(kind, carHere: false);

        Assert.False(parts.Entry.CarIsHere);
        Assert.All(TripButtons(parts), b => Assert.False(b.IsActive));
        // ActiveInHierarchy also needs the note's parents to be active, so this proves the line
        // can be seen and is not merely switched on.
        Assert.True(parts.Root.FindChild("Away note")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_claim_button_of_a_depot_loads_the_depot_in_export_claim_mode()
    {
        var parts = (DepotPanelParts)Screen(PlaceKind.Depot);

        _rig.Click(parts.Claim);

        // With generate false, the load is later booked against the depot's export count; true
        // would book it against a production site's stock.
        Assert.Equal((true, false), (GetNameMaps.claim, GetNameMaps.generate));
    }

    [Fact]
    public void A_depot_panel_shows_its_place_and_its_counts_after_opening()
    {
        // Screen opens the first depot in the content, so Mill has to be that depot for the texts
        // below to match.
        var mill = _rig.Content.Places.Single(p => p.Name == "Mill");
        _rig.Prefs.SetInt(SavedKeys.ForPlace(SavedKeys.Import, mill.Name), 11);

        var parts = (DepotPanelParts)Screen(PlaceKind.Depot);

        var texts = parts.Root.GetAllInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains(mill.DisplayTitle, texts);
        Assert.Contains(PlaceLines.Makes(mill, _rig.Content.Places), texts);
        Assert.Contains(PlaceLines.Buys(mill, _rig.Content.Places), texts);
        // Opening turns full sets of imports into exports: 11 imports at 5 to a set give 11 / 5 =
        // 2 exports, with the odd one not counted. The import text still reads 11.
        Assert.Equal(("11", "X5", "2", Score.CoinText(mill.Trade!.Price)),
            (parts.Panel.textTotalImport!.Text, parts.Panel.textJumlahImportX!.Text, parts.Panel.textTotalExport!.Text, parts.Panel.textprice!.Text));
    }

    [Fact]
    public void A_production_panel_fills_its_bar_and_its_upgrade_buttons_buy()
    {
        var parts = (ProductionPanelParts)Screen(PlaceKind.Production);
        var farm = parts.Panel;
        // The bar only displays progress, so it must not accept dragging.
        Assert.False(parts.Bar.Interactable);

        // Stock is made as game time passes, so the bar needs some seconds before it rises above
        // zero.
        _rig.Seconds(2);
        Assert.True(parts.Bar.Value > 0);

        _rig.Click(parts.BuyMax);
        Assert.Equal(SavedKeys.StartCoins - _rig.Content.Places.Single(p => p.Name == farm.nameBarang).Production!.PriceMax, Score.coin);
        // The label is compared with max as it stands after the purchase, so the text must have
        // been refreshed along with the value.
        Assert.Equal(GenerateBarang.MaxLabel(farm.max), farm.textMax!.Text);
    }

    [Fact]
    public void A_fuel_panel_sells_fuel_from_its_buttons()
    {
        var parts = (FuelPanelParts)Screen(PlaceKind.Fuel);
        // Saved after the panel has opened, so the sale must start from the stored level at the
        // click: 10 + 50 = 60, for 40 coins.
        _rig.Prefs.SetFloat(SavedKeys.FuelCars, 10);

        _rig.Click(parts.Fuel50);

        Assert.Equal((SavedKeys.StartCoins - 40, 60f), (Score.coin, _rig.Prefs.GetFloat(SavedKeys.FuelCars)));
    }

    [Fact]
    public void A_fuel_panel_with_a_full_tank_says_so_under_its_offers_and_keeps_the_coins()
    {
        var parts = (FuelPanelParts)Screen(PlaceKind.Fuel);
        _rig.Prefs.SetFloat(SavedKeys.FuelCars, 100);

        _rig.Click(parts.Fuel10);

        Assert.Equal((FuelStation.TankFullText, SavedKeys.StartCoins), (parts.Message.Text, Score.coin));
        // The right text on a hidden entity would tell the player nothing, so its visibility is
        // checked too.
        Assert.True(parts.Message.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void The_home_place_has_no_panel()
    {
        var root = new Entity("Map screen");
        Assert.Null(PlacePanels.Build(root, new PlacePanelSpec { Place = _rig.Content.Home, World = _rig.Content.Places }));
    }

    [Theory]
    [InlineData(PlaceKind.Depot)]
    [InlineData(PlaceKind.Production)]
    [InlineData(PlaceKind.Fuel)]
    public void A_panel_refuses_a_place_of_another_kind(PlaceKind kind)
    {
        // Home is excluded so that the refusal comes from a place that does have a panel, only of
        // another kind.
        var other = _rig.Content.Places.First(p => p.Kind != kind && p.Kind != PlaceKind.Home);
        var desc = new PlacePanelSpec { Place = other, World = _rig.Content.Places };
        // The builders are called directly, since PlacePanels.Build is given only the place and
        // could not be asked for a mismatched panel.
        Action build = kind switch
        {
            PlaceKind.Depot => () => DepotPanel.Build(new Entity("Screen"), desc),
            PlaceKind.Production => () => ProductionPanel.Build(new Entity("Screen"), desc),
            _ => () => FuelPanel.Build(new Entity("Screen"), desc),
        };
        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(build);
    }
}
