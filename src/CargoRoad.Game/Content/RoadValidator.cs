using System.Globalization;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Content;

/// <summary>
/// The rules a road list must meet beyond the ranges its members carry: one road per road scene, a profile that
/// runs left to right, and a ground small enough to build.
/// </summary>
internal static class RoadValidator
{
    public static void Check(RoadList list, string file)
    {
        var roads = list.Roads;
        var seen = new HashSet<int>();
        for (var i = 0; i < roads.Length; i++)
        {
            var road = roads[i];
            var c = new EntryCheck(file, ContentMessage.Entry("roads", i, road.Name));
            c.Require(seen.Add(road.Scene), "scene", "is used by an earlier road");
            c.Require(!string.IsNullOrWhiteSpace(road.Name), "name", "must not be empty");
            c.Require(!string.IsNullOrWhiteSpace(road.Label), "label", "must not be empty");
            var points = road.Points;
            for (var p = 1; p < points.Length; p++)
                c.Require(points[p][0] > points[p - 1][0], $"points[{p}]", "must lie right of the point before it");
            CheckSamples(road, c);
            c.Require(road.StartX >= points[0][0], "startX", "must lie on the profile");
            c.Require(road.FinishX <= points[^1][0], "finishX", "must lie on the profile");
            c.Require(road.FinishX > road.StartX + 10, "finishX", "must lie more than 10 units right of startX");
        }
        for (var scene = SceneIds.Road1Km; scene <= SceneIds.Road5Km; scene++)
        {
            if (!seen.Contains(scene)) throw new ContentException(ContentMessage.Of(file, "", "roads", $"has no road for scene {scene}"));
        }
    }

    // Each span between control points is cut into ceil(width / step) samples, so this bounds the sampled count.
    private static void CheckSamples(RoadData road, EntryCheck c)
    {
        var points = road.Points;
        var samples = (double)(points[^1][0] - points[0][0]) / road.Step + points.Length;
        c.Require(samples <= RoadData.MaxSamples, "step", string.Create(CultureInfo.InvariantCulture,
            $"is too fine for the road's length: it makes {samples:F0} ground samples, at most {RoadData.MaxSamples} are allowed"));
    }
}
