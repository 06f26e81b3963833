using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.State;

namespace CargoRoad.Bench.Layout;

/// <summary>What the layout check found over every screen of every scene at every window.</summary>
public sealed record LayoutReport(IReadOnlyList<LayoutProblem> Problems, int Windows, int Screens, int Unreachable)
{
    /// <summary>The controls counted in Unreachable, as "scene N: path (by what)".</summary>
    public IReadOnlyList<string> UnreachableControls { get; init; } = [];

    public bool Ok => Problems.Count == 0 && Unreachable == 0;

    public string Summary => $"layout={(Ok ? "ok" : "failed")} windows={Windows} screens={Screens} problems={Problems.Count} unreachable={Unreachable}";
}

/// <summary>Runs the layout rules over every screen the tour finds, at each window of the table.</summary>
public static class LayoutAudit
{
    /// <param name="overEachScreen">Rules for a panel the host draws over any screen (the F1 help): one more screen each.</param>
    /// <param name="hostScreens">Screens the host draws on its own (the ad cards), by name, with their rules per window.</param>
    public static LayoutReport Run(string contentDir, IEnumerable<int>? scenes = null, List<string>? screenNames = null,
        Func<Stage, Vector2, string, IEnumerable<LayoutProblem>>? overEachScreen = null,
        IReadOnlyList<(string Name, Func<Vector2, IEnumerable<LayoutProblem>> Check)>? hostScreens = null)
    {
        var problems = new List<LayoutProblem>();
        // An element wrong on one screen is wrong on every screen that shows it alike: it is listed once, where first seen.
        var listed = new HashSet<(string, string, string)>();
        // Every interactive control a scene shows must be reached by the focus on some screen that shows it
        // (counted once per scene, however many of its screens show it).
        var interactive = new HashSet<string>();
        var byTab = new HashSet<string>();
        var byPad = new HashSet<string>();
        var screens = 0;
        void Add(IEnumerable<LayoutProblem> found)
        {
            foreach (var p in found)
            {
                if (listed.Add((p.Window, p.Kind, p.Detail))) problems.Add(p);
            }
        }
        foreach (var scene in scenes ?? SceneIds.All)
        {
            var tour = new ScreenTour(contentDir);
            tour.Visit(scene, (name, stage) =>
            {
                screenNames?.Add(name);
                foreach (var window in LayoutWindows.All)
                {
                    Add(LayoutRules.Check(stage, window, name));
                    if (overEachScreen != null) Add(overEachScreen(stage, window, name));
                }
                stage.Ui.CanvasSize = CanvasFit.For(LayoutWindows.Smallest).CanvasSize;
                foreach (var c in LayoutRules.InteractiveControls(stage)) interactive.Add($"{scene}:{LayoutRules.PathOf(c.Entity)}");
                foreach (var c in FocusReach.ByTab(stage)) byTab.Add($"{scene}:{LayoutRules.PathOf(c.Entity)}");
                foreach (var c in FocusReach.ByPad(stage)) byPad.Add($"{scene}:{LayoutRules.PathOf(c.Entity)}");
            });
            screens += tour.Screens * (overEachScreen == null ? 1 : 2);
        }
        foreach (var (name, check) in hostScreens ?? [])
        {
            screenNames?.Add(name);
            screens++;
            foreach (var window in LayoutWindows.All) Add(check(window));
        }
        // A control counts once, whether Tab, the pad or both miss it.
        var unreachable = new List<string>();
        foreach (var path in interactive.Order(StringComparer.Ordinal))
        {
            var missedBy = (byTab.Contains(path), byPad.Contains(path)) switch
            {
                (true, true) => null,
                (false, false) => "Tab and the pad",
                (false, true) => "Tab",
                _ => "the pad",
            };
            var colon = path.IndexOf(':', StringComparison.Ordinal);
            if (missedBy != null) unreachable.Add($"scene {path[..colon]}: {path[(colon + 1)..]} is not reached by {missedBy}");
        }
        return new LayoutReport(problems, LayoutWindows.All.Count, screens, unreachable.Count) { UnreachableControls = unreachable };
    }
}
