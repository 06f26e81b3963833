/*
 * Checks the scenery beside a road in two ways. Some tests call RoadsideBuilder.Build over a
 * TerrainProfile made from a few points, so the ground can be steeper or bumpier than needed for a
 * drive. Others load a road through GameRig and look up its Markers, Roadside, Terrain and Main
 * Camera entities by name, so renaming any of these breaks them. In both cases the scenery is a
 * root holding groups, and the groups hold the props. Heights measures how far a prop reaches down
 * and up, which the ground test compares with the profile.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.Scenes.Roadside;
using CargoRoad.Game.Tests.ContentFiles;
using CargoRoad.Game.Tests.Rig;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>The scenery beside a road: markers every 100 m, and props that stand on whatever ground the road has.</summary>
public class RoadsideTests
{
    /// <summary>
    /// The first marker stands one interval past the start, and none stands within the last 4 m
    /// before the finish. With an interval of 100, a road from 0 to 1000 expects 100 to 900,
    /// because 1000 is not below 996.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_road_has_a_marker_every_100_m_from_its_start_up_to_the_finish(int scene)
    {
        using var drive = GameRig.OnRoad(scene);
        var road = ShippedContent.Content.RoadForScene(scene);
        var markers = drive.Stage.FindByName("Markers")!.Children;

        var expected = new List<float>();
        for (var x = road.StartX + RoadsideBuilder.MarkerEvery; x < road.FinishX - 4; x += RoadsideBuilder.MarkerEvery) expected.Add(x);
        // Positions are compared in order and without tolerance, so the markers must be children
        // sorted from left to right, at the same float values that repeated addition gives here.
        Assert.Equal(expected, markers.Select(m => m.Position.X));
        // A marker's name carries its distance from the start, not its x: the third one is named
        // for 300 wherever the road begins.
        Assert.Equal(
            expected.Select((_, i) => RoadsideBuilder.MarkerPrefix + RoadsideBuilder.MarkerText((i + 1) * 100)),
            markers.Select(m => m.Name));
    }

    /// <summary>
    /// Each ground is a list of x, height pairs. All of them run to 600, so the stretch from 20 to
    /// 560 that gets scenery lies inside the profile.
    /// </summary>
    public static TheoryData<string, float[][]> Grounds => new()
    {
        { "flat", [[0, 0], [600, 0]] },
        { "steep climb and drop", [[0, 0], [60, 0], [120, 40], [180, 40], [220, -10], [600, -10]] },
        { "short bumps", [[0, 0], [8, 1.5f], [16, 0], [24, 1.5f], [32, 0], [40, 2], [48, 0], [600, 0]] },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Every_prop_and_marker_reaches_into_the_ground_and_shows_above_it(string name, float[][] points)
    {
        var profile = new TerrainProfile(points.Select(p => new Vector2(p[0], p[1])).ToArray(), 0.5f);
        var roadside = RoadsideBuilder.Build(profile.HeightAt, 20, 560);

        var standing = roadside.Children.SelectMany(group => group.Children).ToList();
        // An empty list would let the loop below pass without checking a single prop.
        Assert.NotEmpty(standing);
        Assert.Contains(standing, p => p.Name.StartsWith(RoadsideBuilder.MarkerPrefix, StringComparison.Ordinal));
        foreach (var prop in standing)
        {
            // The ground is sampled at the prop's own x only, while low and high span all of its
            // sprites.
            var (low, high) = Heights(prop);
            var ground = profile.HeightAt(prop.Position.X);
            // Under the surface it is hidden by the ground; a foot above it would float.
            Assert.True(low <= ground, $"{name}: {prop.Name} at {prop.Position.X} floats: foot {low}, ground {ground}");
            Assert.True(high > ground + 0.4f, $"{name}: {prop.Name} at {prop.Position.X} is buried: top {high}, ground {ground}");
        }
    }

    /// <summary>
    /// The last argument of Build is all that differs between the two roads. A layout is the
    /// ordered list of names and positions to three decimals, so a change in order counts as a
    /// change too.
    /// </summary>
    [Fact]
    public void The_same_road_gets_the_same_scenery_and_another_road_other_scenery()
    {
        var profile = new TerrainProfile([new Vector2(0, 0), new Vector2(100, 5), new Vector2(400, 0)], 0.5f);
        static string Layout(Entity e) => string.Join(";", e.Children.SelectMany(g => g.Children).Select(p => $"{p.Name}@{p.Position.X:F3},{p.Position.Y:F3}"));

        Assert.Equal(Layout(RoadsideBuilder.Build(profile.HeightAt, 10, 390, 2)), Layout(RoadsideBuilder.Build(profile.HeightAt, 10, 390, 2)));
        // Another road opens on another view.
        Assert.NotEqual(Layout(RoadsideBuilder.Build(profile.HeightAt, 10, 390, 2)), Layout(RoadsideBuilder.Build(profile.HeightAt, 10, 390, 3)));
    }

    [Fact]
    public void Only_the_scenery_near_the_view_is_shown_and_it_follows_the_camera()
    {
        using var drive = GameRig.OnRoad(SceneIdsLongest);
        var road = ShippedContent.Content.RoadForScene(SceneIdsLongest);
        var profile = TerrainProfile.From(road);
        var camera = drive.Stage.FindByName("Main Camera")!;
        var items = drive.Stage.FindByName("Roadside")!.Children.SelectMany(g => g.Children).ToList();
        // Each ground piece is paired with the world x of its outline, read once before the truck
        // moves, so the loop can tell which pieces overlap the view.
        var ground = drive.Stage.FindByName("Terrain")!.Children.Where(c => c.Name.StartsWith("Ground", StringComparison.Ordinal))
            .Select(c => (Piece: c, Xs: c.Get<Sprite>()!.GetWorldOutline().Select(p => p.X).ToList())).ToList();

        foreach (var share in new[] { 0.1f, 0.5f, 0.9f })
        {
            var x = road.StartX + (road.FinishX - road.StartX) * share;
            // The truck is set down 2 m above the ground at 10, 50 and 90 percent of the road,
            // then three frames let the camera and the scenery catch up.
            Game.Driving.TruckRighting.Upright(drive.Car, new Vector2(x, profile.HeightAt(x) + 2), 0);
            drive.Frames(3);
            var cameraX = camera.Position.X;
            // Without one shown item, the check on nearby items could pass on an empty selection.
            Assert.Contains(items, i => i.ActiveSelf);
            // The scenery follows the camera a frame behind, which a metre of slack covers.
            Assert.All(items.Where(i => MathF.Abs(i.Position.X - cameraX) < ShownNearView.Reach - 1), i => Assert.True(i.ActiveSelf, i.Name));
            Assert.All(items.Where(i => MathF.Abs(i.Position.X - cameraX) > ShownNearView.Reach + 1), i => Assert.False(i.ActiveSelf, i.Name));
            // The ground under the whole view is there; the ground far off is not.
            Assert.All(ground.Where(g => g.Xs.Max() > cameraX - 20 && g.Xs.Min() < cameraX + 20), g => Assert.True(g.Piece.ActiveSelf, g.Piece.Name));
            Assert.Contains(ground, g => !g.Piece.ActiveSelf);
        }
    }

    private const int SceneIdsLongest = 6;

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 2)]
    [InlineData(4, 4)]
    [InlineData(7, 3)]
    [InlineData(8, 7)]
    public void A_digit_lights_its_bars(int digit, int bars) => Assert.Equal(bars, SevenSegment.Bars(digit));

    /// <summary>
    /// Returns the lowest and highest world y over all sprites of the prop and its children. A prop
    /// without sprites makes Min throw.
    /// </summary>
    private static (float Low, float High) Heights(Entity prop)
    {
        var ys = new List<float>();
        foreach (var sprite in prop.GetAllInChildren<Sprite>())
        {
            if (sprite.Shape == SpriteShape.Circle)
            {
                // A circle reaches half its width above and below its centre: 2 wide at y 5 gives
                // 4 and 6. Other shapes use their outline points.
                var centre = sprite.ToWorld(Vector2.Zero);
                ys.Add(centre.Y - sprite.Size.X / 2);
                ys.Add(centre.Y + sprite.Size.X / 2);
            }
            else
            {
                ys.AddRange(sprite.GetWorldOutline().Select(p => p.Y));
            }
        }
        return (ys.Min(), ys.Max());
    }
}
