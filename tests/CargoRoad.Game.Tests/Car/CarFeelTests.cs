using CargoRoad.Game.Garage;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Drivetrain;

/// <summary>
/// What a player feels of each shipped car on flat ground with the gas held in automatic: its top speed on the
/// gauge, the push of nitro, what every speed step adds, and what sets the cars apart.
/// </summary>
public sealed class CarFeelTests
{
    private const int Steps = UpGradeCar.MaxLevel - 1;

    /// <summary>Least a speed step must add to the top speed for the whole-number gauge to show it plainly.</summary>
    private const float VisibleStep = 3;

    // Car, and the band its gauge tops out in from the factory and fully upgraded (km/h).
    public static TheoryData<int, float, float, float> TopSpeeds => new()
    {
        { 1, 55, 68, 90 },  // the starter: the first road already feels quick
        { 2, 65, 76, 108 }, // light and quick: the fastest of all
        { 3, 55, 66, 90 },  // the climber
        { 4, 53, 64, 92 },
        { 5, 60, 72, 100 }, // the dearest: past 100 once fully upgraded
    };

    [Theory]
    [MemberData(nameof(TopSpeeds))]
    public void Held_gas_on_the_flat_tops_out_in_the_cars_band_and_past_its_mark_fully_upgraded(int car, float min, float max, float fullMin)
    {
        float factory, full;
        using (var run = new FlatRun(car)) factory = run.TopSpeed();
        using (var run = new FlatRun(car, Steps)) full = run.TopSpeed();

        Assert.InRange(factory, min, max);
        Assert.True(full >= fullMin, $"fully upgraded the gauge tops out at {full:F1} km/h");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_speed_step_raises_the_top_speed_by_what_the_gauge_shows(int car)
    {
        var tops = new float[Steps + 1];
        for (var level = 0; level <= Steps; level++)
        {
            using var run = new FlatRun(car, level);
            tops[level] = run.TopSpeed();
        }

        for (var step = 1; step <= Steps; step++)
            Assert.True(tops[step] - tops[step - 1] >= VisibleStep, $"step {step}: {tops[step - 1]:F1} -> {tops[step]:F1} km/h");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Nitro_held_at_top_speed_pushes_the_car_a_fifth_faster_within_three_seconds(int car)
    {
        using var run = new FlatRun(car);
        var top = run.TopSpeed();

        var pushed = run.Drive(3, nitro: true);

        Assert.True(pushed >= top * 1.2f, $"nitro took {top:F1} only to {pushed:F1} km/h");
    }

    [Fact]
    public void The_ranger_is_the_quickest_the_hauler_the_best_climber_and_the_heavy_truck_the_heaviest_and_strongest()
    {
        var cars = ShippedContent.Content.Cars;
        var tops = new Dictionary<int, float>();
        var climbs = new Dictionary<int, double>();
        for (var car = 1; car < cars.Count; car++)
        {
            using (var run = new FlatRun(car)) tops[car] = run.TopSpeed();
            using (var run = new FlatRun(car, slope: 0.55f)) climbs[car] = run.SecondsTo(FlatRun.SlopeTop, 60) ?? double.MaxValue;
        }

        Assert.Equal(2, tops.MaxBy(kv => kv.Value).Key);
        Assert.Equal(3, climbs.MinBy(kv => kv.Value).Key);
        var heavy = cars[^1];
        Assert.All(cars.Skip(1).SkipLast(1), c =>
        {
            Assert.True(c.BodyMass < heavy.BodyMass, $"{c.Name} is as heavy as the {heavy.Name}");
            Assert.True(c.CarTorque < heavy.CarTorque, $"{c.Name} is as strong as the {heavy.Name}");
        });
    }
}
