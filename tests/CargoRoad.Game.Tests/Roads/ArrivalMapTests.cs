/*
 * Drives the first road to its finish and works the map that opens there. The constructor boots a
 * rig with car 2, 500 coins and 40 fuel, and each test then calls Arrive and goes on by keys or
 * clicks. Results are read from the scene's parts, the shared statics and the preference store,
 * which must agree with each other.
 */
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>A road's finish opens the world map over the driving HUD, with the place panels and the wallet.</summary>
public sealed class ArrivalMapTests : IDisposable
{
    private const string Station = "Mill1";

    private readonly GameRig _rig;

    public ArrivalMapTests()
    {
        _rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, 2);
            prefs.SetInt(SavedKeys.SelectCar, 2);
            prefs.SetFloat(SavedKeys.Coins, 500);
            prefs.SetFloat(SavedKeys.FuelCars, 40);
        });
        _rig.Load(SceneIds.Road1Km);
        _rig.FirstFrameOnly();
        // Names the place the car is arriving at; after arrival the same name is expected in the
        // store under SavedKeys.Go.
        GetNameMaps.getName = Station;
    }

    public void Dispose() => _rig.Dispose();

    private RoadSceneParts Road => _rig.Road;

    /// <summary>
    /// Down and up fall before one zero-length frame, so the key acts without the car or the tank
    /// moving on.
    /// </summary>
    private void Key(string key)
    {
        _rig.Stage.Ui.KeyDown(key);
        _rig.Stage.Ui.KeyUp(key);
        _rig.FirstFrameOnly();
    }

    private void Arrive()
    {
        // Eighty seconds is the limit for the drive, and a run that misses the finish fails here
        // rather than in a later assert.
        Assert.True(_rig.HoldGasToFinish(80).Finished);
        _rig.Frame();
    }

    [Fact]
    public void The_finish_opens_the_real_map_over_a_hidden_HUD_that_comes_back_when_it_closes()
    {
        Assert.False(Road.Map.ActiveSelf);
        Assert.True(Road.Hud.Gas.Entity.ActiveInHierarchy);

        Arrive();

        Assert.Same(Road.MapPanel.Root, Road.FinishLine.Maps);
        Assert.True(Road.MapPanel.Board.IsOpen);
        Assert.All(new UiControl[] { Road.Hud.Gas, Road.Hud.Brake, Road.Hud.Gear }, c => Assert.False(c.AcceptsInput));
        // The tank runs on under the map.
        Assert.True(Road.Hud.Fuel.IsActive);
        Assert.True(Road.MapPanel.Home!.AcceptsInput);
        // The fallback differs from the station, so a value that was never saved fails the check.
        Assert.Equal(Station, _rig.Prefs.GetString(SavedKeys.Go, "Home"));

        Key("Escape");

        Assert.False(Road.Map.ActiveSelf);
        Assert.True(Road.Hud.Gas.AcceptsInput);
        Assert.False(Road.XIcon.ActiveSelf);
        Assert.True(ButtonManager.brake);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("M")]
    public void A_map_closed_at_the_finish_opens_again_from_the_HUD(string closeKey)
    {
        // The map button refuses input before arrival and while the map is open; it accepts only
        // once the map has been closed at the finish.
        Assert.False(Road.MapButton.AcceptsInput);
        Arrive();
        Assert.False(Road.MapButton.AcceptsInput);

        Key(closeKey);
        Assert.False(Road.Map.ActiveSelf);
        Assert.True(Road.MapButton.AcceptsInput);

        Key("M");
        Assert.True(Road.MapPanel.Board.IsOpen);
        Assert.False(Road.MapButton.AcceptsInput);

        Key("Escape");
        _rig.Click(Road.MapButton);
        Assert.True(Road.MapPanel.Board.IsOpen);
    }

    [Fact]
    public void Fuel_bought_at_the_station_after_arrival_takes_the_coins_fills_the_running_tank_and_shows_on_the_wallet()
    {
        Arrive();
        Key("3");
        // Read after the first key and before the buying one, so the difference is the purchase
        // alone.
        var before = FuelBar.fuelValue;

        Key("7");

        // 500 coins less the price of 10 leaves 490, in the shared state, the store and the wallet
        // text alike.
        Assert.Equal(490, Score.coin);
        Assert.Equal(490, _rig.Prefs.GetFloat(SavedKeys.Coins, 0));
        Assert.Equal("$490", Road.Wallet.Coins.Text);
        Assert.Equal(before + FuelStation.Fuel10.Fuel, FuelBar.fuelValue, 3);
        // The saved fuel is checked after a real frame, in which the running tank may burn a
        // little, hence one decimal here against three above.
        _rig.Frame();
        Assert.Equal(before + FuelStation.Fuel10.Fuel, _rig.Prefs.GetFloat(SavedKeys.FuelCars, 0), 1);
    }

    [Fact]
    public void Going_home_from_the_arrival_map_loads_the_home_scene_without_a_drive()
    {
        Arrive();

        Key("H");
        Key("Y");
        // Waits for the scene change for at most 400 frames, so a load that never comes fails the
        // assert instead of hanging.
        for (var i = 0; i < 400 && _rig.Stage.ActiveSceneIndex != SceneIds.Home; i++) _rig.Frame();

        Assert.Equal(SceneIds.Home, _rig.Stage.ActiveSceneIndex);
        Assert.Equal("Home", _rig.Prefs.GetString(SavedKeys.Go, "none"));
    }
}
