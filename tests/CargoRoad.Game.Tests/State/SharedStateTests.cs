/*
 * Spells out the values SharedState.Reset must leave in the game's static fields, where the
 * coverage test only checks that fields return to whatever they were. The constructor resets
 * before each test, so no test depends on the one before it. The last test covers a static
 * instance whose entity has been destroyed without any reset.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Tests.State;

public class SharedStateTests
{
    public SharedStateTests() => SharedState.Reset();

    [Fact]
    public void App_start_values_hold_before_any_road_runs()
    {
        Assert.True(FuelBar.lifeEngine);
        Assert.Equal(100f, FuelBar.maxTankFuel);
        Assert.Equal(0.001f, FuelBar.FuelTime);
        Assert.False(ButtonManager.FrontDrive);
        Assert.Equal(0, Car.currentGear);
    }

    [Fact]
    public void Reset_undoes_what_a_run_left_behind()
    {
        // Each value set here differs from the one expected after the reset, such as a FuelTime of
        // 0.004 against 0.001, so an assertion below can pass only if Reset wrote the field.
        ButtonManager.gas = ButtonManager.nitro = ButtonManager.FrontDrive = ButtonManager.pto = true;
        ButtonManager.sliderValue = 3;
        Car.currentGear = 4;
        Car.speed = 50;
        FuelBar.lifeEngine = false;
        FuelBar.FuelTime = 0.004f;
        FuelBar.maxTankFuel = 150;
        SpeedoMeter.overHeatSmoke = true;
        Finish.finishCar = true;
        DontDestroy.x = 12;
        BakBelakang.barangValue = new Entity("holder");
        GetNameMaps.getName = "Kebun";
        Score.coin = 900;

        SharedState.Reset();

        Assert.False(ButtonManager.gas || ButtonManager.nitro || ButtonManager.FrontDrive || ButtonManager.pto);
        Assert.Equal(0f, ButtonManager.sliderValue);
        Assert.Equal((0, 0f), (Car.currentGear, Car.speed));
        Assert.True(FuelBar.lifeEngine);
        Assert.Equal((0.001f, 100f), (FuelBar.FuelTime, FuelBar.maxTankFuel));
        Assert.False(SpeedoMeter.overHeatSmoke);
        Assert.False(Finish.finishCar);
        Assert.Equal(0f, DontDestroy.x);
        Assert.Null(BakBelakang.barangValue);
        Assert.Null(GetNameMaps.getName);
        Assert.Equal(0f, Score.coin);
    }

    [Fact]
    public void Instance_left_from_a_destroyed_scene_tests_absent()
    {
        using var stage = new Stage();
        var entity = new Entity("tank holder");
        entity.Add<PanelMessage>();
        stage.AddRoot(entity);
        stage.RunFrame(0.02f);
        Assert.True(PanelMessage.instance.IsAlive());

        entity.Destroy();
        stage.RunFrame(0.02f);

        // The static still refers to the destroyed behaviour, so a null check alone would take it
        // for present. Callers have to ask IsAlive.
        Assert.NotNull(PanelMessage.instance);
        Assert.False(PanelMessage.instance.IsAlive());
    }
}
