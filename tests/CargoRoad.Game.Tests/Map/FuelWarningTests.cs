/*
 * Checks the fuel estimate from the bare figures up to the label a player sees. The first tests
 * call FuelEstimate directly for its table, its range and its wording. Another drives whole roads
 * to show that the figure covers the real burn. The last two look at the warning on the home map's
 * place page and on a Go panel built in a road scene, where it has to follow the falling tank.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Map;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Map;

/// <summary>The fuel a road needs, and the warning beside GO when the tank holds less.</summary>
public sealed class FuelWarningTests
{
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 40)]
    [InlineData(3, 55)]
    [InlineData(4, 75)]
    [InlineData(5, 90)]
    public void Each_road_needs_its_drive_time_at_the_dearest_burn_with_a_margin_rounded_up_to_five(int km, int needs) =>
        Assert.Equal(needs, FuelEstimate.Needs(km));

    /// <summary>
    /// Distances are clamped to 1 to 5: 0 km gives the 1 km figure of 20, and 9 km gives the 5 km
    /// figure of 90.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(9, 90)]
    public void A_road_outside_one_to_five_takes_the_nearest_figure(int km, int needs) =>
        Assert.Equal(needs, FuelEstimate.Needs(km));

    /// <summary>
    /// The level shown is rounded down, so 89.9 reads as 89 and the text never claims 90 is less
    /// than 90. A level below zero is shown as 0. A null means no warning.
    /// </summary>
    [Theory]
    [InlineData(90f, 5, null)]
    [InlineData(90.5f, 5, null)]
    [InlineData(89.9f, 5, "Fuel 89 — the 5 KM road needs about 90")]
    [InlineData(60f, 5, "Fuel 60 — the 5 KM road needs about 90")]
    [InlineData(0f, 1, "Fuel 0 — the 1 KM road needs about 20")]
    [InlineData(-0.5f, 1, "Fuel 0 — the 1 KM road needs about 20")]
    public void The_warning_comes_just_under_the_estimate_and_not_at_or_over_it(float fuel, int km, string? warning) =>
        Assert.Equal(warning, FuelEstimate.Warning(fuel, km));

    // The figure must cover what the game burns: the empty pickup, gas held from start to finish.
    [Theory]
    [InlineData(SceneIds.Road1Km, 1)]
    [InlineData(SceneIds.Road3Km, 3)]
    [InlineData(SceneIds.Road5Km, 5)]
    public void The_estimate_covers_the_fuel_the_pickup_burns_with_the_gas_held(int scene, int km)
    {
        using var rig = GameRig.OnRoad(scene);
        rig.FirstFrameOnly();
        // Read after the first frame, because that is when the tank takes over its saved level.
        var before = FuelBar.fuelValue;

        var run = rig.HoldGasToFinish(400);

        // Checked before the fuel, since a car that stopped short would burn less and make the
        // estimate look sufficient.
        Assert.True(run.Finished);
        Assert.InRange(before - FuelBar.fuelValue, 0, FuelEstimate.Needs(km));
    }

    /// <summary>
    /// Mill lies on the 2 km road, which needs 40, so the cases stand at that limit and a tenth to
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(39.9f, true)]
    [InlineData(40.1f, false)]
    public void The_Go_panel_warns_at_home_just_under_the_roads_need_and_GO_still_goes(float fuel, bool warned)
    {
        using var rig = new GameRig(prefs => prefs.SetFloat(SavedKeys.FuelCars, fuel));
        rig.Load(SceneIds.Home);
        rig.Spawn<Loading>("Loading", l => Loading.instance = l);
        rig.FirstFrameOnly();
        var map = rig.Parts<HomeSceneParts>().Map;
        rig.Click(rig.Parts<HomeSceneParts>().MapButton);
        rig.Click(map.IconOf("Mill").Entity.Get<UiButton>()!);
        rig.Frame();
        var page = map.Board.PanelOf("Mill")!;
        // The label is inactive when no warning is due, and without includeInactive Single would
        // then throw.
        var warning = page.GetAllInChildren<UiText>(includeInactive: true).Single(t => t.Entity.Name == "Fuel warning");

        Assert.Equal(warned, warning.Entity.ActiveInHierarchy);
        if (warned) Assert.Equal($"Fuel 39 — the 2 KM road needs about 40", warning.Text);

        rig.Click(page.GetAllInChildren<UiButton>().Single(b => b.Entity.Name == "GO button"));
        // The loading screen takes many frames before the road comes in. The cap of 400 turns a
        // load that never ends into a failed assert instead of a hang.
        for (var i = 0; i < 400 && rig.Stage.ActiveSceneIndex == SceneIds.Home; i++) rig.Frame();
        Assert.Equal(SceneIds.Road2Km, rig.Stage.ActiveSceneIndex);
    }

    [Fact]
    public void On_a_road_the_warning_comes_up_while_the_map_is_open_as_the_tank_burns()
    {
        using var rig = GameRig.OnRoad(SceneIds.Road1Km);
        rig.FirstFrameOnly();
        var go = GoPanel.Build(rig.Add("Page"), CargoRoad.Game.Scenes.Ui.Place.Fill);
        rig.Frame();
        go.PanelGo.SetActive(true);
        // Distance counts 100 to the kilometre here: 500 is the 5 KM road of the warning text.
        go.Distance.distance = 500;

        // Down to just over the 5 KM road's 90: idling burns it under within a second.
        FuelBar.instance!.reFuel(90.02f - FuelBar.fuelValue);
        // One frame of idling burns less than the 0.02 to spare, so the level is still not under
        // 90 and the label stays hidden.
        rig.Frame();
        Assert.False(go.FuelWarning.Label.Entity.ActiveSelf);

        rig.Seconds(1);
        Assert.True(go.FuelWarning.Label.Entity.ActiveSelf);
        Assert.StartsWith("Fuel 89 — the 5 KM road", go.FuelWarning.Label.Text);
    }
}
