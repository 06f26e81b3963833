using System.Globalization;
using CargoRoad.Game.Content;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>Each shipped road: as long as the map says, a crest the starter truck flies off, and a shape of its own.</summary>
public sealed class RoadShapeTests
{
    // What the map promises is the distance from the start to the finish gate.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_road_is_as_long_as_its_label_says_within_a_tenth(int scene)
    {
        var road = ShippedContent.Content.RoadForScene(scene);
        var km = int.Parse(road.Label.Split(' ')[0], CultureInfo.InvariantCulture);

        Assert.EndsWith(" KM", road.Label);
        Assert.InRange(road.FinishX - road.StartX, km * 900, km * 1100);
    }

    // Scene and time limit: the gas held, the pickup needs about 63 s on the first road up to 306 s on the last.
    [Theory]
    [InlineData(2, 80)]
    [InlineData(3, 155)]
    [InlineData(4, 230)]
    [InlineData(5, 320)]
    [InlineData(6, 385)]
    public void The_starter_truck_with_the_gas_held_leaves_the_ground_for_half_a_second_or_more(int scene, double limit)
    {
        using var drive = GameRig.OnRoad(scene, 1);

        var result = drive.HoldGasToFinish(limit);

        Assert.True(result.Finished, $"stopped at x={drive.Car.Position.X:F1} of {drive.FinishX:F1}");
        Assert.True(result.AirSeconds >= 0.5, $"only {result.AirSeconds:F2} s in the air");
    }

    // Scene; crests standing a metre or more above the ground on both sides; short bumps; the height gained start to finish.
    public static TheoryData<int, int, int, float, float> Characters => new()
    {
        { 2, 8, 0, -10, 10 },    // rolling, gently
        { 3, 15, 0, -10, 10 },   // rolling hills, one after another
        { 4, 6, 0, -300, -50 },  // a descent, its shelves ending in lips to jump from
        { 5, 0, 100, -10, 10 },  // a broken track of bumps and potholes
        { 6, 0, 0, 80, 300 },    // a long climb
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void Each_road_has_a_shape_of_its_own(int scene, int minCrests, int minBumps, float minRise, float maxRise)
    {
        var road = ShippedContent.Content.RoadForScene(scene);
        var (crests, bumps, rise) = Shape(road);

        Assert.True(crests >= minCrests, $"{crests} crests");
        Assert.True(bumps >= minBumps, $"{bumps} bumps");
        Assert.InRange(rise, minRise, maxRise);
    }

    /// <summary>Counts the profile's peaks between start and finish: crests of a metre or more, and bumps (lower peaks under 8 m across).</summary>
    private static (int Crests, int Bumps, float Rise) Shape(RoadData road)
    {
        var p = road.Points.Where(q => q[0] >= road.StartX && q[0] <= road.FinishX).ToArray();
        int crests = 0, bumps = 0;
        for (var i = 1; i + 1 < p.Length; i++)
        {
            var rise = p[i][1] - p[i - 1][1];
            var fall = p[i][1] - p[i + 1][1];
            if (rise <= 0 || fall <= 0) continue;
            if (Math.Min(rise, fall) >= 1) crests++;
            else if (p[i + 1][0] - p[i - 1][0] < 8) bumps++;
        }
        return (crests, bumps, p[^1][1] - p[0][1]);
    }
}
