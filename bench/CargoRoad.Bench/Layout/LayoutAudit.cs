using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Game.Settings;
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
public static partial class LayoutAudit
{
    /// <param name="overEachScreen">Rules for a panel the host draws over any screen (the F1 help): one more screen each.</param>
    /// <param name="hostScreens">Screens the host draws on its own (the ad cards), by name, with their rules per window.</param>
    public static LayoutReport Run(string contentDir, IEnumerable<int>? scenes = null, List<string>? screenNames = null,
        Func<Stage, LayoutView, string, IEnumerable<LayoutProblem>>? overEachScreen = null,
        IReadOnlyList<(string Name, Func<LayoutView, IEnumerable<LayoutProblem>> Check)>? hostScreens = null)
    {
        var problems = new List<LayoutProblem>();
        // An element wrong on one screen is wrong on every screen that shows it alike: it is listed once, where first seen.
        var listed = new HashSet<(string, string, string)>();
        // With the banner shown or at a larger UI scale, only what the band or the scale brings is listed: a fault
        // the window has already shown in a view before (the same element, other figures) is listed there.
        var seenAtWindow = new HashSet<(string, string, string)>();
        // Every interactive control a scene shows must be reached by the focus on some screen that shows it
        // (counted once per scene, however many of its screens show it).
        var interactive = new HashSet<string>();
        var byTab = new HashSet<string>();
        var byPad = new HashSet<string>();
        var screens = 0;
        void Add(LayoutView view, IEnumerable<LayoutProblem> found)
        {
            foreach (var p in found)
            {
                var plain = (LayoutWindows.Name(view.Window), p.Kind, Figures().Replace(p.Detail, "#"));
                if (!seenAtWindow.Add(plain) && view is not { Banner: false, Percent: 100 }) continue;
                if (listed.Add((p.Window, p.Kind, p.Detail))) problems.Add(p);
            }
        }
        foreach (var scene in scenes ?? SceneIds.All)
        {
            var tour = new ScreenTour(contentDir);
            tour.Visit(scene, (name, stage) =>
            {
                screenNames?.Add(name);
                var least = stage.Ui.LeastScaledCanvas();
                foreach (var view in LayoutWindows.Views)
                {
                    // A scale the game does not allow on this screen at this window is not laid out there.
                    if (!UiScaleChoice.Carries(view.Percent, view.Window, view.Banner ? AdEdge.Bottom : null, least)) continue;
                    Add(view, LayoutRules.Check(stage, view, name));
                    if (overEachScreen != null) Add(view, overEachScreen(stage, view, name));
                }
                LayoutRules.FitCanvas(stage, CanvasFit.For(LayoutWindows.Smallest).CanvasSize);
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
            foreach (var view in LayoutWindows.Views) Add(view, check(view));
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

    [System.Text.RegularExpressions.GeneratedRegex(@"[0-9]+(\.[0-9]+)?")]
    private static partial System.Text.RegularExpressions.Regex Figures();
}
