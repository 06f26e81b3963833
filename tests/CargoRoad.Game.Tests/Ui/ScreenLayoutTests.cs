using CargoRoad.Bench.Layout;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>The whole layout check, run once over every screen of every scene at every window of the table.</summary>
public sealed class LayoutAuditRun
{
    public List<string> ScreenNames { get; } = [];

    public LayoutReport Report { get; }

    public LayoutAuditRun() => Report = LayoutAudit.Run(ShippedContent.Dir, screenNames: ScreenNames);
}

/// <summary>
/// What the canvas fit promises on every screen: at any window shape nothing leaves the canvas, and the narrow
/// windows lay out as 4:3 does. Other faults the check lists (small text, contrast, a panel over a control at
/// 4:3) belong to the screens themselves; they stay listed by the layout bench and are not asserted here.
/// </summary>
public sealed class ScreenLayoutTests(LayoutAuditRun run) : IClassFixture<LayoutAuditRun>
{
    public static TheoryData<string> Windows => new(LayoutWindows.Views.Select(v => v.Name));

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_screen_puts_anything_off_the_canvas(string window)
    {
        var off = run.Report.Problems.Where(p => p.Window == window && p.Kind == LayoutProblem.Outside).Select(p => p.ToString());
        Assert.Empty(off);
    }

    [Theory]
    [InlineData("960x1080")]
    [InlineData("1080x1350")]
    public void A_window_narrower_than_4_by_3_has_no_overlap_that_4_by_3_does_not(string window)
    {
        var atFourThree = Clashes("1024x768").ToHashSet();
        var extra = Clashes(window).Except(atFourThree).ToList();
        Assert.Empty(extra);
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    [InlineData("2560x1080")]
    [InlineData("960x540 banner")]
    [InlineData("1280x720 banner")]
    [InlineData("2560x1080 banner")]
    public void A_window_at_16_by_9_or_wider_has_no_overlap_at_all(string window)
    {
        Assert.Empty(Clashes(window));
    }

    [Fact]
    public void The_tour_opens_every_kind_of_screen_in_every_scene()
    {
        Assert.Equal(7, run.Report.Windows);
        for (var scene = 0; scene <= 6; scene++)
        {
            var mine = run.ScreenNames.Where(n => n == $"scene {scene}" || n.StartsWith($"scene {scene} ", StringComparison.Ordinal)).ToList();
            Assert.Contains(mine, n => n.Contains("Settings", StringComparison.Ordinal));
            Assert.Contains(mine, n => n.Contains("Map", StringComparison.Ordinal));
            Assert.Contains(mine, n => n.Contains("Loading", StringComparison.Ordinal));
        }
        Assert.Contains(run.ScreenNames, n => n.Contains("Paint panel", StringComparison.Ordinal));
        Assert.Contains(run.ScreenNames, n => n.Contains("Fuel low panel", StringComparison.Ordinal));
        Assert.Contains(run.ScreenNames, n => n.Contains("Overheat panel", StringComparison.Ordinal));
        // Place pages open from the map's icons.
        Assert.Contains(run.ScreenNames, n => n.Contains("Map > ", StringComparison.Ordinal));
        Assert.Equal(run.ScreenNames.Count, run.Report.Screens);
    }

    [Fact]
    public void Tab_reaches_every_control_that_any_screen_shows()
    {
        var missed = run.Report.UnreachableControls.Where(c => c.EndsWith("by Tab", StringComparison.Ordinal) || c.Contains("by Tab and", StringComparison.Ordinal));
        Assert.Equal([], missed);
    }

    private IEnumerable<string> Clashes(string window) => run.Report.Problems
        .Where(p => p.Window == window && p.Kind is LayoutProblem.Overlap or LayoutProblem.Covered)
        .Select(p => $"{p.Kind}: {p.Detail}");
}
