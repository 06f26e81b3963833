using CargoRoad.Game.State;

namespace CargoRoad.Game.Content;

/// <summary>The rules a road list must meet: one road per road scene, a profile that runs left to right.</summary>
internal static class RoadValidator
{
    private const int FirstRoadScene = SceneIds.Road1Km;
    private const int LastRoadScene = SceneIds.Road5Km;

    public static void Check(RoadList list, string file)
    {
        var roads = list.Roads;
        var seen = new HashSet<int>();
        for (var i = 0; i < roads.Length; i++)
        {
            var road = roads[i] ?? throw new ContentException($"{file}: roads[{i}]: the entry is empty");
            var c = new EntryCheck(file, $"roads[{i}] ('{road.Name}')");
            c.Require(road.Scene is >= FirstRoadScene and <= LastRoadScene, "scene", $"must be {FirstRoadScene} to {LastRoadScene}");
            c.Require(seen.Add(road.Scene), "scene", "is used by an earlier road");
            c.Require(!string.IsNullOrWhiteSpace(road.Name), "name", "must not be empty");
            c.Require(!string.IsNullOrWhiteSpace(road.Label), "label", "must not be empty");
            c.Positive(road.Step, "step");
            c.Require(road.Step <= 5, "step", "must be 5 or less");
            var points = c.Points(road.Points, "points", 2);
            for (var p = 1; p < points.Length; p++)
                c.Require(points[p].X > points[p - 1].X, $"points[{p}]", "must lie right of the point before it");
            c.Finite(road.StartX, "startX");
            c.Finite(road.FinishX, "finishX");
            c.Require(road.StartX >= points[0].X, "startX", "must lie on the profile");
            c.Require(road.FinishX <= points[^1].X, "finishX", "must lie on the profile");
            c.Require(road.FinishX > road.StartX + 10, "finishX", "must lie more than 10 units right of startX");
        }
        for (var scene = FirstRoadScene; scene <= LastRoadScene; scene++)
        {
            if (!seen.Contains(scene)) throw new ContentException($"{file}: roads has no road for scene {scene}");
        }
    }
}
