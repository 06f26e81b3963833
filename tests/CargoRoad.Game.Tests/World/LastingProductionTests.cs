using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.Scenes.Places;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.World;

/// <summary>
/// Production runs for the whole game, in every scene: one lasting site per place, whose stock the map's icon
/// and the place's page show.
/// </summary>
public sealed class LastingProductionTests : IDisposable
{
    // The farm makes 20 % of a unit a second in content: a unit each 5 s.
    private const string Farm = "Farm";
    private const double Unit = 5;

    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private int Stock => _rig.Prefs.GetInt(SavedKeys.PlaceWith(Farm, SavedKeys.ProducedUnits), 0);

    private void SetStock(int units) => _rig.Prefs.SetInt(SavedKeys.PlaceWith(Farm, SavedKeys.ProducedUnits), units);

    private void Enter(int scene)
    {
        _rig.Load(scene);
        _rig.FirstFrameOnly();
    }

    [Theory]
    [InlineData(SceneIds.Road1Km)]
    [InlineData(SceneIds.Road5Km)]
    [InlineData(SceneIds.Depot)]
    [InlineData(SceneIds.Home)]
    public void The_saved_stock_rises_in_a_scene_with_no_page_shown(int scene)
    {
        Enter(scene);

        _rig.Seconds(2 * Unit + 0.5);

        Assert.Equal(2, Stock);
    }

    [Fact]
    public void Stock_made_on_the_road_carries_into_the_depot_and_on_without_counting_twice()
    {
        Enter(SceneIds.Road1Km);
        _rig.Seconds(Unit + 0.5);
        Enter(SceneIds.Depot);
        _rig.Seconds(Unit);
        Enter(SceneIds.Home);
        Enter(SceneIds.Road2Km);
        Enter(SceneIds.Home);
        var sites = _rig.Stage.Roots.Count(r => r.Name == "Production Sites");
        var atHome = Stock;

        // The farm's page is built on the home map: it lends the site labels and makes nothing of its own.
        _rig.Click(_rig.Parts<HomeSceneParts>().MapButton);
        _rig.Click(_rig.Parts<HomeSceneParts>().Map.IconOf(Farm).Entity.Get<UiButton>()!);
        _rig.Seconds(4 * Unit);

        Assert.Equal(1, sites);
        Assert.Equal(2, atHome);
        Assert.Equal(6, Stock);
        Assert.Single(_rig.Stage.Roots.SelectMany(r => r.GetAllInChildren<GenerateBarang>(includeInactive: true)), s => s.nameBarang == Farm);
    }

    [Fact]
    public void A_claim_booked_from_the_save_is_not_written_over_and_a_full_site_starts_again()
    {
        SetStock(20);
        Enter(SceneIds.Road1Km);
        _rig.Seconds(2 * Unit);
        Assert.Equal(20, Stock);

        // As the depot books a load: straight into the save.
        SetStock(14);
        _rig.Seconds(Unit + 0.5);

        Assert.Equal(15, Stock);
        Assert.Equal(15, ProductionSites.Find(_rig.Stage, Farm)!.value);
    }

    [Fact]
    public void The_map_icon_and_the_page_show_the_saved_stock_on_arrival()
    {
        SetStock(7);
        Enter(SceneIds.Home);
        var map = _rig.Parts<HomeSceneParts>().Map;
        _rig.Click(_rig.Parts<HomeSceneParts>().MapButton);
        var figure = map.IconOf(Farm).Entity.Parent!.GetAllInChildren<StockFigure>().Single();

        Assert.Equal(("7", 7), (figure.Label.Text, figure.Shown));

        _rig.Click(map.IconOf(Farm).Entity.Get<UiButton>()!);
        var stock = map.Board.PanelOf(Farm)!.GetAllInChildren<UiText>().First(t => t.Entity.Parent?.Name == "STOCK row" && t.Entity.Name == "Value");
        Assert.Equal("7", stock.Text);

        _rig.Seconds(Unit + 0.5);
        Assert.Equal((8, "8"), (Stock, stock.Text));

        // Back on the land the figure shows at once what was made while the page covered it, and follows on.
        map.Board.BackToMap();
        Assert.Equal("8", figure.Label.Text);
        _rig.Seconds(Unit);
        Assert.Equal((9, "9"), (Stock, figure.Label.Text));
    }

    [Fact]
    public void Only_production_sites_carry_a_stock_figure()
    {
        Enter(SceneIds.Home);
        var map = _rig.Parts<HomeSceneParts>().Map;

        var withFigure = map.Icons.Where(i => i.Entity.Parent!.GetAllInChildren<StockFigure>(includeInactive: true).Any()).Select(i => i.namePoint);

        Assert.Equal(_rig.Content.Places.Where(p => p.Kind == Game.Content.PlaceKind.Production).Select(p => p.Name), withFigure);
    }

    [Fact]
    public void A_page_gone_with_its_scene_leaves_the_site_no_label_to_write()
    {
        Enter(SceneIds.Home);
        _rig.Click(_rig.Parts<HomeSceneParts>().MapButton);
        _rig.Click(_rig.Parts<HomeSceneParts>().Map.IconOf(Farm).Entity.Get<UiButton>()!);
        var site = ProductionSites.Find(_rig.Stage, Farm)!;
        Assert.NotNull(site.textJumlah);

        Enter(SceneIds.Road1Km);
        _rig.Seconds(Unit + 0.5);

        Assert.Null(site.textJumlah);
        Assert.Null(site.slider);
        Assert.Same(site, ProductionSites.Find(_rig.Stage, Farm));
    }

    // A replay started at a scene load boots a fresh game with the shared values noted as the scene before went.
    [Theory]
    [InlineData("Farm=60;Quarry=10", 2.1, 1)]
    [InlineData("Farm=60;Quarry=10", 1.9, 0)]
    [InlineData("Farm=abc;=5;Quarry", 4.9, 0)]
    [InlineData("Farm=250", 4.9, 0)]
    [InlineData("", 5.1, 1)]
    public void A_fresh_game_takes_up_the_units_noted_in_production_and_ignores_a_damaged_note(string note, double seconds, int made)
    {
        ProductionSites.progressAtLoad = note;
        Enter(SceneIds.Road1Km);

        _rig.Seconds(seconds);

        Assert.Equal(made, Stock);
    }

    [Fact]
    public void Leaving_a_scene_notes_the_units_in_production()
    {
        Enter(SceneIds.Road1Km);
        _rig.Seconds(2);

        Enter(SceneIds.Road2Km);

        Assert.Matches(@"^Farm=4\d(\.\d+)?;Quarry=\d+(\.\d+)?$", ProductionSites.progressAtLoad);
    }
}
