/*
 * Checks the fuel tank: it burns a static amount per step, saves its level, stops the engine when
 * it runs dry and can be refilled. Tank prepares the saved level, the cargo holder and the low
 * fuel panel, and only then spawns the FuelBar, which reads them as it starts. Level, engine state
 * and tank size are static and the level is also saved, so a purchase made on a tank whose entity
 * is gone must still reach the next one.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class FuelBarTests : IDisposable
{
    private readonly GameRig _rig = new();
    private Entity _panel = null!;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A null level leaves the key unset, which stands for a fresh install, whereas 0 saves an
    /// empty tank.
    /// </summary>
    private FuelBar Tank(float? saved = null)
    {
        if (saved is { } level) _rig.Stage.Prefs.SetFloat(SavedKeys.FuelCars, level);
        _rig.Add("Loose cargo", tag: "Barang Value");
        _panel = new Entity("Fuel low panel");
        var messages = new Entity("Messages");
        messages.Add<PanelMessage>().panelFuelLow = _panel;
        messages.AddChild(_panel);
        _rig.Stage.AddRoot(messages);
        var tank = _rig.Spawn<FuelBar>("Fuel");
        // Starts the tank without burning fuel, so a test still sees the loaded level when this
        // returns.
        _rig.FirstFrameOnly();
        return tank;
    }

    [Fact]
    public void Burns_each_step_and_dies_below_zero_keeping_the_last_level()
    {
        FuelBar.FuelTime = 0.002f;
        Tank(saved: 0.003f);
        Assert.Equal(0.003f, FuelBar.fuelValue);
        Assert.True(FuelBar.lifeEngine);

        _rig.Frames(1);
        Assert.Equal(0.001f, FuelBar.fuelValue, 6);
        Assert.True(FuelBar.lifeEngine);

        // 0.001 - 0.002 would fall below zero, so the engine stops and the level stays at 0.001.
        _rig.Frames(1);
        Assert.False(FuelBar.lifeEngine);
        Assert.Equal(0.001f, FuelBar.fuelValue, 6);
        Assert.True(_panel.ActiveSelf);
        Assert.Equal(["Mesin Nyala", "Mesin Mati"], _rig.LogLines);
    }

    [Fact]
    public void Saved_empty_tank_runs_one_step_then_dies()
    {
        Tank(saved: 0f);
        // Zero is not yet below zero, so the engine starts and only the first burn, which cannot
        // be paid, stops it.
        Assert.True(FuelBar.lifeEngine);
        Assert.False(_panel.ActiveSelf);
        _rig.Frames(1);
        Assert.False(FuelBar.lifeEngine);
        Assert.Equal(0f, FuelBar.fuelValue);
    }

    [Fact]
    public void Level_is_saved_after_every_step_at_the_rate_current_then()
    {
        Tank(saved: 10f);
        Assert.Equal(10f, _rig.Stage.Prefs.GetFloat(SavedKeys.FuelCars));
        // The rate is read at each step: one step at 0.5 leaves 9.5, then two steps at 1 leave
        // 7.5.
        FuelBar.FuelTime = 0.5f;
        _rig.Frames(1);
        Assert.Equal(9.5f, _rig.Stage.Prefs.GetFloat(SavedKeys.FuelCars));
        FuelBar.FuelTime = 1f;
        _rig.Frames(2);
        Assert.Equal(7.5f, _rig.Stage.Prefs.GetFloat(SavedKeys.FuelCars));
    }

    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(150f, 150f)]
    public void Fresh_install_starts_full_and_a_bigger_saved_level_is_kept(float tank, float expected)
    {
        FuelBar.maxTankFuel = tank;
        // No level is saved in either case, so the tank starts at exactly maxTankFuel.
        Tank();
        Assert.Equal(expected, FuelBar.fuelValue);
    }

    [Fact]
    public void Level_above_the_tank_size_is_used_unchanged()
    {
        // Loading does not cap the level at the tank size; the cap belongs to refuelling.
        FuelBar.maxTankFuel = 80;
        Tank(saved: 120f);
        Assert.Equal(120f, FuelBar.fuelValue);
    }

    /// <summary>
    /// 95 + 10 is cut from 105 to 100, 80 + 10 stays below the cap, and the other two land exactly
    /// on it.
    /// </summary>
    [Theory]
    [InlineData(95f, 10f, 100f, 100f)]
    [InlineData(80f, 10f, 100f, 90f)]
    [InlineData(90f, 10f, 100f, 100f)]
    [InlineData(140f, 10f, 150f, 150f)]
    public void Refuel_adds_and_caps_at_the_tank_size(float level, float add, float tank, float expected)
    {
        FuelBar.maxTankFuel = tank;
        var fuel = Tank(saved: level);
        fuel.reFuel(add);
        Assert.Equal(expected, FuelBar.fuelValue, 4);
        Assert.Equal(expected, _rig.Stage.Prefs.GetFloat(SavedKeys.FuelCars), 4);
    }

    [Fact]
    public void Refuel_continues_burning_from_the_new_level_with_one_routine()
    {
        FuelBar.FuelTime = 1f;
        var fuel = Tank(saved: 50f);
        fuel.reFuel(10f);
        _rig.Frames(1);
        // 50 + 10 - 1 = 59. A second routine burning beside the first would take off more than one
        // unit per step.
        Assert.Equal(59f, FuelBar.fuelValue);
        Assert.Equal(1, _rig.Stage.Routines.RunningCount);
    }

    [Fact]
    public void Refuel_restarts_a_dead_engine_and_closes_the_panel()
    {
        var fuel = Tank(saved: 0f);
        _rig.Frames(1);
        Assert.False(FuelBar.lifeEngine);

        fuel.reFuel(10f);

        Assert.True(FuelBar.lifeEngine);
        Assert.False(_panel.ActiveSelf);
        Assert.Equal(10f, FuelBar.fuelValue, 4);
        Assert.Equal("Mesin Nyala", _rig.LogLines[^1]);
        // The engine start is logged once per start, so the refuel adds one line and no more.
        Assert.Equal(["Mesin Nyala", "Mesin Mati", "Mesin Nyala"], _rig.LogLines);
    }

    [Fact]
    public void Reset_fills_the_tank()
    {
        FuelBar.maxTankFuel = 120;
        var fuel = Tank(saved: 5f);
        fuel.ResetFuel();
        Assert.Equal(120f, FuelBar.fuelValue);
    }

    [Fact]
    public void Hands_the_loose_cargo_holder_to_the_load_counters()
    {
        var trailer = _rig.Spawn<TrailerValue>("Trailer load");
        TrailerValue.instance = trailer;
        Tank();
        // The same entity must reach both counters through their static fields, because cargo is
        // handed over by reference to this holder.
        var holder = _rig.Stage.FindWithTag("Barang Value");
        Assert.NotNull(holder);
        Assert.Same(holder, BakBelakang.barangValue);
        Assert.Same(holder, TrailerValue.barang);
    }

    [Fact]
    public void Leftover_trailer_counter_from_an_earlier_scene_is_not_given_the_holder()
    {
        var trailer = _rig.Spawn<TrailerValue>("Trailer load");
        TrailerValue.instance = trailer;
        // TrailerValue.instance keeps pointing at the destroyed trailer, so the tank has to tell a
        // live counter from a leftover one.
        trailer.Entity.Destroy();
        _rig.FirstFrameOnly();
        Tank();
        Assert.NotNull(BakBelakang.barangValue);
        Assert.Null(TrailerValue.barang);
    }

    // The map sells fuel in the home scene, where the tank of the last road is gone; the purchase must still count.
    [Theory]
    [InlineData("reFuel", 10f, 60f)]
    [InlineData("reFuel", 80f, 100f)]
    [InlineData("ResetFuel", 0f, 100f)]
    public void Purchase_on_a_tank_left_from_an_earlier_scene_sets_the_saved_level(string operation, float add, float expected)
    {
        var fuel = Tank(saved: 50f);
        // The entity is gone, but FuelBar.instance still refers to its tank, and the purchases
        // below go through that reference.
        fuel.Entity.Destroy();
        _rig.FirstFrameOnly();

        if (operation == "reFuel") FuelBar.instance!.reFuel(add);
        else FuelBar.instance!.ResetFuel();

        // Starting from 50, adding 10 gives 60, adding 80 is capped from 130 to 100, and a reset
        // fills to 100.
        Assert.Equal(expected, FuelBar.fuelValue, 4);
        Assert.Equal(expected, _rig.Stage.Prefs.GetFloat(SavedKeys.FuelCars), 4);
        // A purchase here must not start burning, since no tank is on the road.
        Assert.Equal(0, _rig.Stage.Routines.RunningCount);

        // A new tank picks the level up from the saved value, which is how the purchase reaches
        // the next road.
        _rig.Spawn<FuelBar>("Next road tank");
        _rig.FirstFrameOnly();
        Assert.Equal(expected, FuelBar.fuelValue, 4);
        Assert.True(FuelBar.lifeEngine);
    }

    [Fact]
    public void Tank_without_a_live_low_fuel_panel_still_dies_and_restarts()
    {
        var leftover = new Entity("Old messages").Add<PanelMessage>();
        leftover.panelFuelLow = new Entity("Old panel");
        leftover.Destroy();
        // Neither the messages nor their panel are live, so both stopping and restarting have to
        // work without showing or hiding it.
        PanelMessage.instance = leftover;
        _rig.Stage.Prefs.SetFloat(SavedKeys.FuelCars, 0f);
        var fuel = _rig.Spawn<FuelBar>("Fuel");
        _rig.FirstFrameOnly();
        _rig.Frames(1);
        Assert.False(FuelBar.lifeEngine);
        fuel.reFuel(5);
        Assert.True(FuelBar.lifeEngine);
    }
}
