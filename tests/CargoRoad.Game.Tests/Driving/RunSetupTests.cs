/*
 * Checks what is set up around a run: which car of the set is active, which upgrades and paint it
 * wears, where it starts and how the progress bar measures the road. Saved values and tagged
 * entities are put in place first, because CarActiv and CarPos act as they join the stage and the
 * progress bar reads its range on the first frame. Later frames only move the bar's value.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Driving;

public sealed class RunSetupTests : IDisposable
{
    private readonly GameRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Writes each activation change into a list shared by several entities, so that the order
    /// across cars can be compared.
    /// </summary>
    private sealed class ActivationLog : Behaviour
    {
        public List<string> Lines = null!;

        protected override void OnActivate() => Lines.Add("on " + Entity.Name);

        protected override void OnDeactivate() => Lines.Add("off " + Entity.Name);
    }

    /// <summary>
    /// With nothing saved the car at index 1 is shown; a saved 0 is a real choice and must not be
    /// taken for a missing one.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Car_set_shows_only_the_driven_car(int? saved, int shown)
    {
        if (saved is { } i) _rig.Stage.Prefs.SetInt(SavedKeys.IndexCarAktiv, i);
        var cars = Enumerable.Range(0, 4).Select(i => _rig.Add("Car" + i)).ToArray();
        _rig.Spawn<CarActiv>("Cars", c => c.Cars = cars);
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == shown), cars.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Car_set_deactivates_every_car_in_order_before_activating_one()
    {
        var lines = new List<string>();
        var cars = Enumerable.Range(0, 3).Select(i =>
        {
            var e = new Entity("Car" + i);
            e.Add<ActivationLog>().Lines = lines;
            return _rig.Stage.AddRoot(e);
        }).ToArray();
        // Adding the cars to the stage has already logged their activation, so only what CarActiv
        // does remains in the list.
        lines.Clear();
        _rig.Spawn<CarActiv>("Cars", c => c.Cars = cars);
        // Car1 is switched off and on again, so its activation runs after the others are inactive.
        Assert.Equal(["off Car0", "off Car1", "off Car2", "on Car1"], lines);
    }

    /// <summary>
    /// 9 lies past the end of three cars and -1 before the start; both lead to index 1.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void Car_set_with_an_index_it_does_not_hold_falls_back_to_the_starter_car(int saved)
    {
        _rig.Stage.Prefs.SetInt(SavedKeys.IndexCarAktiv, saved);
        var cars = Enumerable.Range(0, 3).Select(i => _rig.Add("Car" + i)).ToArray();
        _rig.Spawn<CarActiv>("Cars", c => c.Cars = cars);
        Assert.Equal([false, true, false], cars.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void Driven_car_is_the_aktiv_one_but_wears_the_selected_cars_upgrades_and_paint()
    {
        var prefs = _rig.Stage.Prefs;
        // The two saved indexes differ on purpose: 1 picks the object that drives, 2 picks whose
        // upgrades and colours it gets.
        prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
        prefs.SetInt(SavedKeys.SelectCar, 2);
        prefs.SetFloat("Add Fuel Car2", 20);
        prefs.SetFloat("Add Fuel Car1", 5);
        prefs.SetFloat("Red Color2", 10);
        var paint = new Sprite[3];
        var cars = Enumerable.Range(0, 3).Select(i =>
        {
            var e = new Entity("Car" + i, "Car");
            paint[i] = e.AddChild(new Entity("Body")).Add<Sprite>();
            e.Add(new Car { childColor = [paint[i]] });
            return e;
        }).ToArray();
        var set = new Entity("Car Set");
        // The cars hang under the set and join the stage together with CarActiv, so the choice is
        // made before the first frame.
        foreach (var car in cars) set.AddChild(car);
        set.Add(new CarActiv { Cars = cars });
        _rig.Stage.AddRoot(set);
        _rig.FirstFrameOnly();

        Assert.Same(cars[1].Get<Car>(), Car.instance);
        Assert.Equal(2, Car.instance!.indexCar);
        // 100 + 20 from Car2's upgrade; using Car1's value of 5 would give 105.
        Assert.Equal(120f, FuelBar.maxTankFuel);
        // Only red is saved for index 2, so green and blue stay at 255. The paint goes on the
        // sprite of car 1, the one that drives.
        Assert.Equal(new Color32(10, 255, 255), paint[1].Color);
    }

    [Fact]
    public void Start_marker_hands_its_world_position_to_the_car_holder()
    {
        var parent = new Entity("Road") { LocalPosition = new Vector3(10, 1, 0) };
        parent.AddChild(new Entity("Start") { LocalPosition = new Vector3(4, -2, 0) }).Add<CarPos>();
        _rig.Stage.AddRoot(parent);
        // The parent's offset is included: 10 + 4 = 14 and 1 - 2 = -1.
        Assert.Equal((14f, -1f), (DontDestroy.x, DontDestroy.y));
    }

    private UiSlider ProgressBar(float carX, float finishX)
    {
        _rig.Add("Finish", new Vector3(finishX, 0, 0), tag: "Finish");
        _rig.Add("Pickup", new Vector3(carX, 0, 0), tag: "Car");
        var e = new Entity("Progress");
        e.Add<UiRect>();
        var slider = e.Add<UiSlider>();
        slider.Min = 0;
        e.Add<DistanceCarToFinish>();
        _rig.Stage.AddRoot(e);
        // The bar takes its range from the distance at this frame, so the finish and the car have
        // to be on the stage already.
        _rig.FirstFrameOnly();
        return slider;
    }

    [Fact]
    public void Progress_bar_starts_full_at_the_distance_left_to_three_units_before_the_finish()
    {
        var slider = ProgressBar(carX: 0, finishX: 100);
        // 100 - 3 - 0 = 97, used both as the range and as the first value.
        Assert.Equal(97f, slider.Max);
        Assert.Equal(97f, slider.Value);
    }

    /// <summary>
    /// The value is 97 - carX, kept between 0 and the starting 97: 50 gives 47, 120 would give -23
    /// and becomes 0, and -20 would give 117 and becomes 97.
    /// </summary>
    [Theory]
    [InlineData(50f, 47f)]
    [InlineData(97f, 0f)]
    [InlineData(120f, 0f)]
    [InlineData(-20f, 97f)]
    public void Progress_bar_follows_the_car_and_clamps(float carX, float expected)
    {
        var slider = ProgressBar(carX: 0, finishX: 100);
        _rig.Stage.FindWithTag("Car")!.Position = new Vector3(carX, 0, 0);
        _rig.FirstFrameOnly();
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void Progress_bar_keeps_its_value_when_the_car_is_gone()
    {
        var slider = ProgressBar(carX: 0, finishX: 100);
        var car = _rig.Stage.FindWithTag("Car")!;
        car.Position = new Vector3(40, 0, 0);
        _rig.FirstFrameOnly();
        car.Destroy();
        _rig.FirstFrameOnly();
        _rig.FirstFrameOnly();
        // 100 - 3 - 40 = 57 was the last value before the car was destroyed, and the frames
        // without a car leave it alone.
        Assert.Equal(57f, slider.Value, 4);
    }

    [Fact]
    public void Progress_bar_without_a_finish_stays_empty_instead_of_failing()
    {
        // Only the car exists, so no distance can be measured and the slider stays at 0.
        _rig.Add("Pickup", tag: "Car");
        var e = new Entity("Progress");
        var slider = e.Add<UiSlider>();
        e.Add<DistanceCarToFinish>();
        _rig.Stage.AddRoot(e);
        _rig.Frames(2);
        Assert.Equal(0f, slider.Value);
    }
}
