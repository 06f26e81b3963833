/*
 * Judges the shipped cars and roads as sets: rising weight and length, looks that differ, the
 * steepest hill on the last road, and a camera that keeps the whole car in view. The tests share
 * one loaded Content, so editing the content files can fail them without any change of code.
 */
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;

namespace CargoRoad.Game.Tests.ContentFiles;

public class ShippedContentTests
{
    private static GameContent Content => ShippedContent.Content;

    [Fact]
    public void Roster_has_the_placeholder_and_five_selectable_cars_from_light_to_heavy()
    {
        var cars = Content.Cars;
        Assert.True(cars.Count >= 6);
        Assert.False(cars[0].Selectable);
        Assert.All(cars.Skip(1), c => Assert.True(c.Selectable));
        var masses = cars.Skip(1).Select(c => c.BodyMass).ToList();
        Assert.Equal(masses.Order(), masses);
        Assert.True(masses[^1] >= masses[0] * 2, "the heaviest truck should weigh at least twice the pickup");
    }

    [Fact]
    public void Every_car_has_a_painted_look_of_its_own()
    {
        // A look is the colours of the unpainted parts in order. Painted parts are left out, so
        // two cars that differ there alone count as the same.
        var looks = Content.Cars.Skip(1).Select(c => string.Join(";", c.Parts!.Where(p => !p.Painted).Select(p => p.Color))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.All(Content.Cars, c => Assert.Contains(c.Parts!, p => p.Painted));
    }

    [Fact]
    public void Roads_grow_in_length_and_carry_their_labels()
    {
        var roads = Content.Roads.OrderBy(r => r.Scene).ToList();
        Assert.Equal([2, 3, 4, 5, 6], roads.Select(r => r.Scene));
        Assert.Equal(["1 KM", "2 KM", "3 KM", "4 KM", "5 KM"], roads.Select(r => r.Label));
        var lengths = roads.Select(r => r.FinishX - r.StartX).ToList();
        Assert.Equal(lengths.Order(), lengths);
        // The sorted comparison lets equal lengths pass; this check makes the growth strict.
        Assert.Equal(lengths.Count, lengths.Distinct().Count());
    }

    [Fact]
    public void The_last_road_holds_the_steepest_hill()
    {
        var steepest = Content.Roads.ToDictionary(r => r.Scene, r => SteepestSlope(TerrainProfile.From(r)));
        Assert.Equal(6, steepest.MaxBy(kv => kv.Value).Key);
        Assert.True(steepest[2] < steepest[6] / 2);
    }

    [Fact]
    public void Every_car_has_the_camera_lead_it_drives_into_and_stays_whole_on_a_16_by_9_screen()
    {
        var halfView = SceneryBuilder.CameraSize * 16f / 9f;
        foreach (var car in Content.Cars.Skip(1))
        {
            var front = car.FrontDistanceCamera;
            var reverse = car.ReverseDistanceCamera;
            Assert.True(front > 0 && reverse < 0, $"{car.Name}: the view should open up the way the car drives");
            // The point farthest from x = 0 on either side stands for half the length, so an
            // off-centre car is judged by its longer side.
            var halfLength = car.Parts!.SelectMany(p => p.Points!).Max(p => MathF.Abs(p[0]));
            // The offset overshoots its target by one step of 0.05.
            Assert.True(Math.Max(front, -reverse) + 0.05f + halfLength < halfView - 1, $"{car.Name} would leave the screen");
        }
    }

    private static float SteepestSlope(TerrainProfile profile)
    {
        var p = profile.Points;
        var max = 0f;
        // Steepness is rise over run without its sign, so a drop counts like a climb: (0, 0) to
        // (10, -5) gives 0.5.
        for (var i = 1; i < p.Length; i++) max = Math.Max(max, MathF.Abs((p[i].Y - p[i - 1].Y) / (p[i].X - p[i - 1].X)));
        return max;
    }
}
