using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.State;

namespace CargoRoad.Bench.Layout;

/// <summary>
/// Every screen a scene can show, found the way a player finds them: the scene as it loads, then whatever each
/// button opens, and what the buttons of that open in turn; and every panel the scene builds hidden and opens by
/// itself (service panels, the loading screen, the map at a finish), shown one at a time. A screen is told apart
/// by the scene and the set of plates and controls shown. Each is handed to the visitor while it is up.
/// </summary>
public sealed class ScreenTour(string contentDir, int maxDepth = 2)
{
    private const float Step = 0.02f;

    // A step that shows a hidden panel instead of pressing a button.
    private const string ShowStep = "show:";

    // Enough for a click to land, a panel to open and a routine or two to run.
    private const int FramesAfterClick = 4;

    public int Screens { get; private set; }

    public void Visit(int scene, Action<string, Stage> visit)
    {
        ArgumentNullException.ThrowIfNull(visit);
        var seen = new HashSet<string>();
        // Each screen to look further from: how it is reached, its name, and the buttons already shown on the
        // screen it opened from, which need no second press.
        var frontier = new List<(string[] Steps, string Name, HashSet<string> Known)>();
        var name = $"scene {scene}";
        HashSet<string> baseButtons;
        List<string> panels;
        using (var start = new Opened(Open(scene, [])))
        {
            seen.Add(Signature(start.Stage));
            Show(name, start.Stage, visit);
            baseButtons = Buttons(start.Stage).ToHashSet();
            panels = HiddenPanels(start.Stage).Select(Path).ToList();
        }
        frontier.Add(([], name, []));
        foreach (var panel in panels)
        {
            string[] steps = [ShowStep + panel];
            using var session = new Opened(Open(scene, steps));
            if (!seen.Add(Signature(session.Stage))) continue;
            var screenName = $"{name} + {Label(panel)}";
            Show(screenName, session.Stage, visit);
            frontier.Add((steps, screenName, baseButtons));
        }

        for (var depth = 1; depth <= maxDepth && frontier.Count > 0; depth++)
        {
            var next = new List<(string[] Steps, string Name, HashSet<string> Known)>();
            foreach (var (steps, screen, known) in frontier)
            {
                List<string> here;
                using (var session = new Opened(Open(scene, steps))) here = Buttons(session.Stage).ToList();
                var mine = known.Union(here).ToHashSet();
                foreach (var button in here.Where(b => !known.Contains(b)))
                {
                    string[] longer = [.. steps, button];
                    using var session = new Opened(Open(scene, longer));
                    if (session.Stage.ActiveSceneIndex != scene) continue;
                    if (!seen.Add(Signature(session.Stage))) continue;
                    var screenName = $"{screen} > {Label(button)}";
                    Show(screenName, session.Stage, visit);
                    next.Add((longer, screenName, mine));
                }
            }
            frontier = next;
        }
    }

    private void Show(string name, Stage stage, Action<string, Stage> visit)
    {
        Screens++;
        visit(name, stage);
    }

    private GameSession Open(int scene, string[] clicks)
    {
        // A fresh install with the first roster car, as the benches drive it.
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
        prefs.SetInt(SavedKeys.SelectCar, 1);
        var session = GameBoot.Boot(new StageServices { Prefs = prefs }, contentDir);
        session.Stage.LoadSceneNow(scene);
        session.Stage.RunFrames(FramesAfterClick, Step);
        foreach (var click in clicks)
        {
            if (session.Stage.ActiveSceneIndex != scene) break;
            if (click.StartsWith(ShowStep, StringComparison.Ordinal))
            {
                var panel = HiddenPanels(session.Stage).FirstOrDefault(p => Path(p) == click[ShowStep.Length..]);
                if (panel is null) break;
                panel.SetActive(true);
                continue;
            }
            var control = LayoutRules.InteractiveControls(session.Stage).OfType<UiButton>().FirstOrDefault(b => Path(b.Entity) == click);
            if (control is null) break;
            session.Stage.Ui.ClickControl(control);
            session.Stage.RunFrames(FramesAfterClick, Step);
        }
        return session;
    }

    private static IEnumerable<string> Buttons(Stage stage) =>
        LayoutRules.InteractiveControls(stage).OfType<UiButton>().Select(b => Path(b.Entity)).Distinct();

    // A hidden plate under a shown parent that is a panel waiting to open: it has a button to press, or it is a
    // backdrop over most of the canvas (the loading screen). Parts a scene hides for good (a box another scene
    // shows) have neither.
    private static List<Entity> HiddenPanels(Stage stage)
    {
        var found = new List<Entity>();
        stage.Visit(e =>
        {
            if (e.ActiveSelf || e.Parent is not { ActiveInHierarchy: true } || e.Get<UiRect>() is null) return;
            if (e.Get<UiControl>() != null || !UnderCanvas(e)) return;
            var buttons = e.GetAllInChildren<UiButton>(includeInactive: true).Count(b => b.Interactable);
            if (buttons > 0 || e.Get<UiCanvas>() != null || IsBackdrop(stage, e)) found.Add(e);
        }, activeOnly: false);
        return found;
    }

    private static bool IsBackdrop(Stage stage, Entity e)
    {
        if (e.Get<UiImage>() is null) return false;
        var box = LayoutRules.Bounds(e.Get<UiRect>()!);
        return box.Width * box.Height >= 0.5f * stage.Ui.CanvasSize.X * stage.Ui.CanvasSize.Y;
    }

    private static bool UnderCanvas(Entity e)
    {
        for (var at = e; at != null; at = at.Parent)
        {
            if (at.Get<UiCanvas>() != null) return true;
        }
        return false;
    }

    private static string Signature(Stage stage)
    {
        var parts = new List<string> { stage.ActiveSceneIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        stage.Visit(e =>
        {
            if (e.ActiveInHierarchy && e.Get<UiRect>() != null && (e.Get<UiImage>() != null || e.Get<UiControl>() != null) && UnderCanvas(e))
                parts.Add(Path(e));
        });
        parts.Sort(StringComparer.Ordinal);
        return string.Join("|", parts);
    }

    // A session for one look: the stage goes, and the game's shared values are cleared for the next.
    private sealed class Opened(GameSession session) : IDisposable
    {
        public Stage Stage => session.Stage;

        public void Dispose()
        {
            session.Stage.Dispose();
            SharedState.Reset();
        }
    }

    // The element's name, with its parent's where the name alone says little ("Harbor/Icon").
    private static string Label(string path)
    {
        var parts = path.Split('/');
        var last = parts[^1];
        return parts.Length > 1 && last.Length <= 6 ? $"{parts[^2]}/{last}" : last;
    }

    private static string Path(Entity e)
    {
        var names = new List<string>();
        for (var at = e; at != null; at = at.Parent) names.Add(at.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
