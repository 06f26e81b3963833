/*
 * Tests the layout checker itself on small screens that break one rule at most. The assertions
 * cover the whole list of problems, so a false extra report fails as surely as a missed one.
 * `Problems` sets the canvas size from its width argument, while `ChildOverlaps` measures the
 * canvas as it stands, so the test for the latter sets the size first.
 */
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>The layout check finds each kind of fault on a tiny screen, and only where it is.</summary>
public class LayoutCheckTests
{
    /// <summary>
    /// The short default caption fits the buttons used here, which keeps the text rule quiet in
    /// tests of other rules.
    /// </summary>
    private static UiButton Button(Entity parent, string name, Place place, string caption = "OK") =>
        Kit.Button(parent, new ButtonSpec { Name = name, Caption = caption, Place = place, Style = Styles.CameraButton });

    [Fact]
    public void A_tidy_screen_has_no_problems_at_any_width()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Left", Place.BottomLeft(new(16, -16), new(120, 60)));
        Button(root, "Right", Place.BottomRight(new(-16, -16), new(120, 60)));
        // Even at 960 the left button ends at 136 and the right one starts at 824.
        foreach (var width in new float[] { 960, 1280, 1920 }) Assert.Empty(LayoutCheck.Problems(stage, width));
    }

    [Fact]
    public void Overlapping_controls_are_named()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Gas", Place.Centre(new(0, 0), new(120, 60)));
        Button(root, "Brake", Place.Centre(new(100, 0), new(120, 60)));
        // Gas spans 580 to 700 and Brake 680 to 800, so they share 20 units. The pair is reported
        // once, with the element visited first named first.
        Assert.Equal(["Gas overlaps Brake"], LayoutCheck.Problems(stage, 1280));
    }

    [Fact]
    public void Controls_that_only_touch_do_not_overlap()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Gas", Place.Centre(new(0, 0), new(120, 60)));
        // Brake starts at 700, where Gas ends. The overlap of 0 is not above the checker's slack
        // of 0.5.
        Button(root, "Brake", Place.Centre(new(120, 0), new(120, 60)));
        Assert.Empty(LayoutCheck.Problems(stage, 1280));
    }

    [Fact]
    public void An_element_placed_for_a_wide_canvas_leaves_a_narrow_one()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Far", Place.TopLeft(new(1000, 16), new(120, 60)));
        Assert.Empty(LayoutCheck.Problems(stage, 1280));
        // The button spans 1000 to 1120, beyond the 960 edge. Its caption adds no second problem,
        // because text is measured against the plate it is written on and not the canvas.
        var problem = Assert.Single(LayoutCheck.Problems(stage, 960));
        Assert.StartsWith("Far leaves the 960-wide canvas", problem);
    }

    [Fact]
    public void A_caption_too_long_for_its_button_runs_out_of_it()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Short", Place.Centre(new(0, 0), new(80, 40)), "THIS CAPTION IS FAR TOO LONG");
        // The caption is estimated at about 16.7 em even when not bold, so it outgrows the 80-wide
        // button at any font size from 5 up.
        var problem = Assert.Single(LayoutCheck.Problems(stage, 1280));
        Assert.Contains("runs out of Short", problem);
    }

    [Fact]
    public void A_label_hanging_off_its_panel_runs_out_of_it()
    {
        var (stage, root) = UiScreen.New();
        var panel = Kit.Panel(root, new PanelSpec { Name = "Box", Place = Place.Centre(new(0, 0), new(200, 100)) });
        // The label is 24 high and starts 30 above the panel's top edge, so it ends 6 above it.
        // Having no plate of its own, it is measured against the panel, its nearest ancestor with
        // an image.
        Kit.Label(panel, new LabelSpec { Name = "Title", Text = "TITLE", Place = Place.Top(new(0, -30), new(100, 24)) });
        var problem = Assert.Single(LayoutCheck.Problems(stage, 1280));
        Assert.Contains("Box/Title runs out of Box", problem);
    }

    [Fact]
    public void Hidden_elements_are_not_checked()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Gas", Place.Centre(new(0, 0), new(120, 60)));
        // The popup covers Gas exactly, so it would be reported if inactive elements were visited.
        Button(root, "Popup", Place.Centre(new(0, 0), new(120, 60))).Entity.SetActive(false);
        Assert.Empty(LayoutCheck.Problems(stage, 1280));
    }

    [Fact]
    public void Child_overlaps_name_groups_that_collide()
    {
        var (stage, root) = UiScreen.New();
        Kit.Panel(root, new PanelSpec { Name = "Dashboard", Place = Place.Bottom(new(0, -10), new(600, 150)) });
        Kit.Panel(root, new PanelSpec { Name = "Pedals", Place = Place.BottomRight(new(-10, -10), new(260, 150)) });
        stage.Ui.CanvasSize = new(1280, LayoutCheck.Height);
        // At 1280 the dashboard ends at 940 and the pedals start at 1010.
        Assert.Empty(LayoutCheck.ChildOverlaps(root));
        stage.Ui.CanvasSize = new(960, LayoutCheck.Height);
        // At 960 the dashboard ends at 780 but the pedals start at 690, an overlap of 90.
        Assert.Equal(["Dashboard overlaps Pedals"], LayoutCheck.ChildOverlaps(root));
    }
}
