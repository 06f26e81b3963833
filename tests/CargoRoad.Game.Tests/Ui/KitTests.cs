/*
 * Builds single kit elements on an empty 1280×720 screen and checks where they land, what they
 * start as and when they call back. The tests that need layout take a fresh stage and root from
 * UiScreen.New, hand a spec or place to Kit, then read the result from the element's rect or from
 * a list that collects the callbacks. LabelStyleFloorTests needs no stage, since it applies a
 * style straight to a lone text.
 */
using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Scenes.Ui;

namespace CargoRoad.Game.Tests.Ui;

public class KitTests
{
    public static TheoryData<string, float, float> Corners => new()
    {
        // An offset of 10 in from each edge, for a 100×50 element on the 1280×720 canvas.
        { "TopLeft", 10, 10 },
        { "TopRight", 1170, 10 },
        { "BottomLeft", 10, 660 },
        { "BottomRight", 1170, 660 },
        { "Centre", 590, 335 },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_place_pins_its_own_matching_corner_to_the_parents(string corner, float left, float top)
    {
        var (_, root) = UiScreen.New();
        // Y grows downwards, so inward is positive from the left and top edges and negative from
        // the right and bottom. For TopRight the offset is (-10, 10): the right edge lands at 1270
        // and the left at 1270 - 100 = 1170.
        var inward = corner == "Centre" ? Vector2.Zero : new Vector2(corner.EndsWith("Left") ? 10 : -10, corner.StartsWith("Top") ? 10 : -10);
        var size = new Vector2(100, 50);
        var place = corner switch
        {
            "TopLeft" => Place.TopLeft(inward, size),
            "TopRight" => Place.TopRight(inward, size),
            "BottomLeft" => Place.BottomLeft(inward, size),
            "BottomRight" => Place.BottomRight(inward, size),
            _ => Place.Centre(inward, size),
        };
        var rect = Kit.Rect(root, corner, place).Get<UiRect>()!;
        Assert.Equal(new ScreenRect(left, top, 100, 50), rect.LayoutRect);
    }

    [Fact]
    public void A_toggle_starts_as_declared_without_calling_back_then_flips_on_click_and_by_its_shortcut()
    {
        var (stage, root) = UiScreen.New();
        var changes = new List<bool>();
        var toggle = Kit.Toggle(root, new ToggleSpec
        {
            Name = "Music",
            Caption = "Music",
            IsOn = true,
            Place = Place.Centre(Vector2.Zero, new(200, 40)),
            OnChange = changes.Add,
            Shortcuts = [new UiShortcut { Label = "Music on/off", Kind = BindingKind.Click, Keys = ["M"] }],
        });
        Assert.True(toggle.IsOn);
        Assert.Empty(changes);

        // The toggle starts on, so the shortcut gives false and the click after it gives true. The
        // order of these two inputs is what the expected list below records.
        stage.Ui.KeyDown("M");
        stage.RunFrame(0.02f);
        // The click point is read from the laid-out corners, so it follows the toggle if its place
        // changes. Down and up share pointer id 1 and one point, which makes them a single click.
        var at = toggle.Rect!.GetCorners().Center;
        stage.Ui.PointerDown(1, at);
        stage.Ui.PointerUp(1, at);
        stage.RunFrame(0.02f);

        Assert.Equal([false, true], changes);
        Assert.Empty(LayoutCheck.Problems(stage, 1280));
    }

    [Fact]
    public void A_slider_starts_at_its_value_quietly_and_spreads_its_marks_over_its_stops()
    {
        var (stage, root) = UiScreen.New();
        var changes = new List<float>();
        var slider = Kit.Slider(root, new SliderSpec
        {
            Name = "Gear",
            Place = Place.Centre(Vector2.Zero, new(300, 40)),
            Max = 2,
            WholeNumbers = true,
            Value = 1,
            Marks = [new("L"), new("M"), new("H")],
            OnChange = changes.Add,
        });
        Assert.Equal(1, slider.Value);
        Assert.Empty(changes);
        // The slider is 300 wide and centred, so it spans 490 to 790. With a height of 40 the
        // inset is 18, which leaves 508 to 772 for the handle, and the middle of three stops falls
        // on 640.
        var xs = slider.Entity.GetAllInChildren<UiText>().Select(t => t.Entity.Get<UiRect>()!.GetCorners().Center.X).ToArray();
        // The handle is inset by its radius (0.45 of the height) at both ends.
        Assert.Equal([508f, 640f, 772f], xs);
        // Unlike the declared starting value, a value set later from code does call back, and just
        // once.
        slider.Value = 2;
        Assert.Equal([2f], changes);
        stage.Dispose();
    }
}

public sealed class LabelStyleFloorTests
{
    [Theory]
    [InlineData(10, false, 17)]   // under the floor: raised, so it reads at 11 px in the smallest window
    [InlineData(16.9f, false, 17)]
    [InlineData(17, false, 17)]
    [InlineData(24, false, 24)]
    [InlineData(14, true, 14)]    // a dense list that keeps its size (and stays listed by the layout check)
    public void No_text_is_set_under_the_least_size_unless_its_style_keeps_its_own(float asked, bool keeps, float set)
    {
        var text = new Entity("Label").Add<UiText>();

        new LabelStyle { FontSize = asked, KeepsSize = keeps }.ApplyTo(text);

        Assert.Equal(set, text.FontSize);
    }
}
