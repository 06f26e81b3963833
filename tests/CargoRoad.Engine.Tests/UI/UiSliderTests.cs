/*
 * Tests how a slider keeps its value inside its range, snaps it to whole numbers and reports
 * changes. The first tests set properties directly and need no frame. The later ones drag with a
 * pointer or send input through the UI system, where a frame must run before the value is read.
 * ValueChanged is collected in a list, so a test sees both which values were reported and which
 * were not.
 */
using System.Numerics;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Tests.UI;

public sealed class UiSliderTests
{
    /// <summary>
    /// Sets up the range before subscribing, so the list holds just what the test itself causes.
    /// </summary>
    private static (UiSlider Slider, List<float> Changes) Slider(float min, float max, bool whole)
    {
        var slider = new UiScene().Add<UiSlider>("Gear", new Vector2(640, 360), new Vector2(400, 40));
        slider.Min = min;
        slider.Max = max;
        slider.WholeNumbers = whole;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;
        return (slider, changes);
    }

    [Theory]
    [InlineData(0, 3, true, 5, 3)]
    [InlineData(0, 3, true, -2, 0)]
    [InlineData(0, 3, true, 1.4f, 1)]
    [InlineData(0, 3, true, 1.5f, 2)]
    [InlineData(0, 3, true, 2.6f, 3)]
    [InlineData(0, 1, false, 0.3f, 0.3f)]
    [InlineData(0, 1, false, 1.7f, 1)]
    [InlineData(0, 100, false, -0.5f, 0)]
    [InlineData(0.5f, 0.7f, true, 0.6f, 0.6f)]
    public void ValueIsClampedAndRounded(float min, float max, bool whole, float set, float expected)
    {
        // Going past either end gives that end, and 1.5 rounds up to 2. No whole number lies
        // between 0.5 and 0.7, so 0.6 is kept there although whole numbers are on.
        var (slider, _) = Slider(min, max, whole);

        slider.Value = set;

        Assert.Equal(expected, slider.Value, 5);
    }

    [Theory]
    [InlineData(0, 100, 80, 0.8f)]
    [InlineData(0, 3, 3, 1f)]
    [InlineData(10, 20, 15, 0.5f)]
    [InlineData(5, 5, 5, 0f)]
    public void NormalizedValueIsThePlaceInTheRange(float min, float max, float value, float expected)
    {
        // The result is the distance from Min over the length of the range: (15 - 10) / 10 = 0.5.
        // When Min equals Max there is no length to divide by, and the result is 0.
        var (slider, _) = Slider(min, max, false);
        slider.Value = value;

        Assert.Equal(expected, slider.NormalizedValue, 5);
    }

    [Fact]
    public void SettingTheNormalizedValueSnapsToWholeNumbers()
    {
        var (slider, changes) = Slider(0, 3, true);

        // 0.55 of the range 0 to 3 is 1.65, which rounds to 2. The 7 on the next line is past the
        // end of the range and gives 3.
        slider.NormalizedValue = 0.55f;
        slider.NormalizedValue = 7;

        Assert.Equal(3, slider.Value);
        Assert.Equal([2f, 3f], changes);
    }

    [Fact]
    public void ChangesByCodeRaiseTheEventButTheSameValueDoesNot()
    {
        var (slider, changes) = Slider(0, 3, true);

        slider.Value = 2;
        slider.Value = 2;
        slider.Value = 2.2f; // rounds to the same value
        slider.Value = 9;    // clamps to 3
        slider.Value = 10;   // clamps to 3 again
        // Moves the value to 1 with no entry in the list. The NaN that follows is ignored, so 1 is
        // still there at the end.
        slider.SetValueWithoutNotify(1);
        slider.Value = float.NaN;

        Assert.Equal([2f, 3f], changes);
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void NarrowingTheRangeMovesTheValueAndSaysSo()
    {
        var (slider, changes) = Slider(0, 100, false);
        slider.Value = 80;

        // The value is 80 when the limit drops to 50, so it has to move, and the listener is told
        // just as if it had been set.
        slider.Max = 50;

        Assert.Equal(50, slider.Value);
        Assert.Equal([80f, 50f], changes);
    }

    [Fact]
    public void DraggingSetsTheValueWithWholeNumberSnapping()
    {
        var scene = new UiScene();
        // 400 wide, from x 440 to 840.
        var slider = scene.Add<UiSlider>("Gear", new Vector2(640, 360), new Vector2(400, 40));
        slider.Max = 3;
        slider.WholeNumbers = true;
        var changes = new List<float>();
        slider.ValueChanged += changes.Add;

        // This point is 10 of 400 units along, which is 0.075 of a gear and rounds to 0. The
        // slider is already at 0, so the press reports nothing.
        scene.Ui.PointerDown(1, new Vector2(450, 360));
        scene.Frame();
        scene.Ui.PointerMove(1, new Vector2(700, 360));   // t = 0.65 -> 1.95 -> 2
        scene.Ui.PointerMove(1, new Vector2(2000, 100));  // far outside: still dragging, clamps
        scene.Frame();
        scene.Ui.PointerUp(1, new Vector2(2000, 100));
        scene.Ui.PointerMove(1, new Vector2(440, 360));   // released: no more dragging
        scene.Frame();

        Assert.Equal([2f, 3f], changes);
        Assert.Equal(3, slider.Value);
    }

    [Fact]
    public void RightToLeftSlidersReadFromTheRight()
    {
        var scene = new UiScene();
        var slider = scene.Add<UiSlider>("Volume", new Vector2(640, 360), new Vector2(400, 40));
        slider.Direction = SliderDirection.RightToLeft;

        // The slider runs from x 440 to 840. The point at 740 is 100 units from the right end, and
        // 100 / 400 = 0.25, where a slider read from the left would give 0.75.
        scene.Tap(1, new Vector2(740, 360));

        Assert.Equal(0.25f, slider.Value, 4);
    }

    [Fact]
    public void InputSetsAndStepsOnlyInteractableSliders()
    {
        var scene = new UiScene();
        var slider = scene.Add<UiSlider>("Gear", new Vector2(640, 360), new Vector2(400, 40));
        slider.Max = 3;
        slider.WholeNumbers = true;
        var volume = scene.Add<UiSlider>("Volume", new Vector2(640, 600), new Vector2(400, 40));

        scene.Ui.SetSliderFromInput(slider, 2);
        scene.Ui.StepSliderFromInput(slider, +1);
        // Set to 2 and stepped once, the slider is at 3 already, so this step is held at the
        // maximum.
        scene.Ui.StepSliderFromInput(slider, +1);
        // Without whole numbers, one step moves the value by 0.1 and not by 1.
        scene.Ui.StepSliderFromInput(volume, +1);
        scene.Frame();
        Assert.Equal(3, slider.Value);
        Assert.Equal(0.1f, volume.Value, 5);

        // Input must now be refused, so the value stays at 3 although 0 lies within the range.
        slider.Interactable = false;
        scene.Ui.SetSliderFromInput(slider, 0);
        scene.Frame();
        Assert.Equal(3, slider.Value);
    }
}
