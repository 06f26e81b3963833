/*
 * Builds tiny screens that hold one deliberate fault, or none, and checks what LayoutRules.Check
 * lists for them at a given window size. Plate, Button and Label add entities under a parent, and
 * the order in which siblings are added matters, because a later one is drawn over an earlier one.
 * Most assertions filter by problem kind, so a screen may break other rules without upsetting the
 * test. The last test checks the contrast formula by itself.
 */
using System.Numerics;
using CargoRoad.Bench.Layout;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Tests.Ui;

/// <summary>Each rule of the layout check on a tiny screen: it finds its fault, and only where it is.</summary>
public sealed class LayoutRulesTests
{
    private static readonly Vector2 Reference = new(1280, 720);

    /// <summary>
    /// The anchor is passed again as the last argument, so the element's own matching point is
    /// pinned to the parent's. With (1, 1) and a position of (-16, -16), its bottom right corner
    /// sits 16 in from the parent's.
    /// </summary>
    private static Entity Plate(Entity parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color32 colour)
    {
        var e = new Entity(name);
        parent.AddChild(e);
        e.Add<UiRect>().PlaceAt(anchor, position, size, anchor);
        e.Add<UiImage>().Color = colour;
        return e;
    }

    private static UiButton Button(Entity parent, string name, Vector2 anchor, Vector2 position)
    {
        var e = new Entity(name);
        parent.AddChild(e);
        e.Add<UiRect>().PlaceAt(anchor, position, new Vector2(120, 60), anchor);
        return e.Add<UiButton>();
    }

    /// <summary>
    /// The label fills its parent, so the parent is the surface its text is judged against.
    /// </summary>
    private static UiText Label(Entity parent, string text, float size, Color32 colour)
    {
        var e = new Entity("Label");
        parent.AddChild(e);
        e.Add<UiRect>().FillParent();
        var t = e.Add<UiText>();
        (t.Text, t.FontSize, t.Color) = (text, size, colour);
        return t;
    }

    private static List<LayoutProblem> Check(Stage stage, Vector2 window) => LayoutRules.Check(stage, window, "test");

    [Theory]
    [InlineData(14, true)]    // 10.5 px at the smallest window
    [InlineData(14.6f, true)]
    [InlineData(14.7f, false)] // 11 px
    [InlineData(20, false)]
    public void Text_under_11_px_at_the_smallest_window_is_too_small(float fontSize, bool small)
    {
        var (stage, root) = UiScreen.New();
        Label(Plate(root, "Plate", new(0.5f, 0.5f), Vector2.Zero, new(300, 60), new Color32(20, 20, 30)), "OK", fontSize, Color32.White);

        // Canvas units shrink to 0.75 px at the smallest window: 14.6 gives 10.95 px and is
        // listed, 14.7 gives 11.03 px and passes.
        Assert.Equal(small, Check(stage, LayoutWindows.Smallest).Any(p => p.Kind == LayoutProblem.SmallText));
        // Only the smallest window is held to it: larger ones draw the same text larger.
        Assert.DoesNotContain(Check(stage, Reference), p => p.Kind == LayoutProblem.SmallText);
    }

    [Theory]
    [InlineData(255, 255, 255, 255, 220, 0, 255, true)]   // white on yellow
    [InlineData(255, 255, 255, 20, 24, 32, 255, false)]   // white on the dark panel
    [InlineData(0, 0, 0, 255, 220, 0, 255, false)]        // black on yellow
    [InlineData(255, 255, 255, 20, 24, 32, 60, false)]    // a faint veil over the world: not known, not judged
    [InlineData(120, 120, 120, 110, 110, 110, 255, true)] // grey on grey
    public void Text_that_contrasts_less_than_4_5_with_its_plate_is_listed(
        byte tr, byte tg, byte tb, byte pr, byte pg, byte pb, byte pa, bool listed)
    {
        var (stage, root) = UiScreen.New();
        Label(Plate(root, "Plate", new(0.5f, 0.5f), Vector2.Zero, new(300, 60), new Color32(pr, pg, pb, pa)), "GRIP", 24, new Color32(tr, tg, tb));

        // White on this yellow comes to about 1.4:1 and black on it to about 15:1, far to either
        // side of the limit.
        Assert.Equal(listed, Check(stage, LayoutWindows.Smallest).Any(p => p.Kind == LayoutProblem.LowContrast));
    }

    [Fact]
    public void A_button_face_is_the_plate_of_its_caption()
    {
        var (stage, root) = UiScreen.New();
        // The button gets no UiImage, so its FaceColor alone has to count as the plate behind the
        // caption.
        var button = Button(root, "Grip", new(0.5f, 0.5f), Vector2.Zero);
        button.FaceColor = new Color32(240, 200, 40);
        Label(button.Entity, "GRIP", 24, Color32.White);

        var problem = Assert.Single(Check(stage, LayoutWindows.Smallest), p => p.Kind == LayoutProblem.LowContrast);
        Assert.Contains("\"GRIP\" of Screen/Grip/Label", problem.Detail, StringComparison.Ordinal);
    }

    [Fact]
    public void A_plate_drawn_over_part_of_a_control_covers_it()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Brake", new(1, 1), new(-16, -16));
        // The plate is added after the button, so it is drawn on top. At 1280 wide it spans x 780
        // to 1180 and the button 1144 to 1264, so a strip 36 wide is hidden over the button's full
        // height.
        Plate(root, "Dashboard", new(1, 1), new(-100, -10), new(400, 100), new Color32(20, 20, 30));

        var problem = Assert.Single(Check(stage, Reference));
        Assert.Equal((LayoutProblem.Covered, "Screen/Dashboard covers Screen/Brake"), (problem.Kind, problem.Detail));
    }

    [Fact]
    public void Controls_under_a_full_screen_backdrop_are_out_of_reach_and_not_checked_for_overlap()
    {
        var (stage, root) = UiScreen.New();
        Button(root, "Gas", new(0.5f, 0.5f), Vector2.Zero);
        // Both buttons are 120 wide with centres 60 apart, so they share a strip 60 wide. The
        // first check proves the overlap is found before the backdrop goes up.
        Button(root, "Brake", new(0.5f, 0.5f), new(60, 0));
        Assert.Single(Check(stage, Reference), p => p.Kind == LayoutProblem.Overlap);

        // The backdrop must be added last to lie above both buttons. Its zero size is replaced by
        // FillParent, and an alpha of 230 is enough to count as a backdrop.
        var backdrop = Plate(root, "Settings", new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Color32(10, 10, 10, 230));
        backdrop.Get<UiRect>()!.FillParent();
        Assert.DoesNotContain(Check(stage, Reference), p => p.Kind is LayoutProblem.Overlap or LayoutProblem.Covered);
    }

    [Theory]
    [InlineData(960, 1080)]
    [InlineData(1080, 1350)]
    [InlineData(2560, 1080)]
    public void A_control_anchored_to_an_edge_stays_on_the_canvas_at_any_window(float w, float h)
    {
        var (stage, root) = UiScreen.New();
        // A bottom row laid out for the narrowest canvas: it fits 960 units and no fewer.
        Button(root, "Left", new(0.5f, 1), new(-420, -16));
        // On a 960-wide canvas this button spans 720 to 840 and the left one 0 to 120, so a canvas
        // any narrower would push the left one off.
        Button(root, "Right", new(0.5f, 1), new(300, -16));

        Assert.DoesNotContain(Check(stage, new Vector2(w, h)), p => p.Kind == LayoutProblem.Outside);
    }

    [Fact]
    public void A_control_placed_past_the_narrowest_canvas_leaves_it()
    {
        var (stage, root) = UiScreen.New();
        // The button spans 1000 to 1120, inside the 1280-wide canvas but past the end of a
        // 960-wide one.
        Button(root, "Far", new(0, 0), new(1000, 16));

        Assert.DoesNotContain(Check(stage, Reference), p => p.Kind == LayoutProblem.Outside);
        var problem = Assert.Single(Check(stage, new Vector2(960, 1080)));
        Assert.StartsWith("Screen/Far leaves the 960x1080 canvas", problem.Detail, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(255, 255, 255, 0, 0, 0, 21)]
    [InlineData(128, 128, 128, 128, 128, 128, 1)]
    [InlineData(255, 255, 255, 255, 255, 0, 1.07)]
    [InlineData(118, 118, 118, 255, 255, 255, 4.54)]
    public void Contrast_ratios_follow_relative_luminance(byte ar, byte ag, byte ab, byte br, byte bg, byte bb, double ratio)
    {
        // Compared to two decimals. White on black is (1 + 0.05) / (0 + 0.05) = 21, and the grey
        // on white row puts the darker colour first, so the order of the two must not matter.
        Assert.Equal(ratio, Contrast.Ratio(new Color32(ar, ag, ab), new Color32(br, bg, bb)), 2);
    }
}
