using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Bench.Layout;

/// <summary>What the layout check found over every screen of every scene at every window.</summary>
public sealed record LayoutReport(IReadOnlyList<LayoutProblem> Problems, int Windows, int Screens, int Unreachable)
{
    public bool Ok => Problems.Count == 0 && Unreachable == 0;

    public string Summary => $"layout={(Ok ? "ok" : "failed")} windows={Windows} screens={Screens} problems={Problems.Count} unreachable={Unreachable}";
}

/// <summary>Runs the layout rules over every screen the tour finds, at each window of the table.</summary>
public static class LayoutAudit
{
    public static LayoutReport Run(string contentDir, IEnumerable<int>? scenes = null, List<string>? screenNames = null)
    {
        var problems = new List<LayoutProblem>();
        // An element wrong on one screen is wrong on every screen that shows it alike: it is listed once, where first seen.
        var listed = new HashSet<(string, string, string)>();
        // The game has no keyboard focus order yet, so every interactive control a scene shows (counted once per
        // scene, however many of its screens show it) is one that Tab and the pad cannot reach.
        var interactive = new HashSet<string>();
        var screens = 0;
        foreach (var scene in scenes ?? SceneIds.All)
        {
            var tour = new ScreenTour(contentDir);
            tour.Visit(scene, (name, stage) =>
            {
                screenNames?.Add(name);
                foreach (var window in LayoutWindows.All)
                {
                    foreach (var p in LayoutRules.Check(stage, window, name))
                    {
                        if (listed.Add((p.Window, p.Kind, p.Detail))) problems.Add(p);
                    }
                }
                stage.Ui.CanvasSize = CanvasFit.For(LayoutWindows.Smallest).CanvasSize;
                foreach (var c in LayoutRules.InteractiveControls(stage)) interactive.Add($"{scene}:{LayoutRules.PathOf(c.Entity)}");
            });
            screens += tour.Screens;
        }
        return new LayoutReport(problems, LayoutWindows.All.Count, screens, interactive.Count);
    }
}
