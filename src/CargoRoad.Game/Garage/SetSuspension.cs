using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The suspension panel: ride heights of the back and front wheel, spring frequency and damping ratio of both,
/// applied live to the car on display and stored for it on Back. Heights show as sizes: a slider value v puts the
/// anchor at y = -v.
/// </summary>
public class SetSuspension : Behaviour
{
    /// <summary>Depth of the back wheel's anchor below the body's origin.</summary>
    public UiSlider? rearSlider;
    /// <summary>Spring frequency of both wheels.</summary>
    public UiSlider? SpringStiffness;
    /// <summary>Damping ratio of both wheels, 0 to 1.</summary>
    public UiSlider? dampingRatio;
    /// <summary>Depth of the front wheel's anchor below the body's origin.</summary>
    public UiSlider? frontSlider;

    /// <summary>The suspension panel is active.</summary>
    public static bool suspension = false;

    protected override void OnActivate()
    {
        suspension = true;
        var model = JointCars.instance;
        model?.Load_Suspension();
        var f = CarOption.instance;
        if (f != null)
        {
            SetMax(rearSlider, MathF.Abs(f.maxHeigh));
            SetMax(frontSlider, MathF.Abs(f.maxHeigh));
            SetMax(dampingRatio, 1);
            SetMax(SpringStiffness, f.frequency);
            SetMin(rearSlider, MathF.Abs(f.minHeigh));
            SetMin(frontSlider, MathF.Abs(f.minHeigh));
            SetMin(SpringStiffness, f.minSuspension);
            SetMin(dampingRatio, 0);
        }
        ShowModel();
    }

    protected override void OnDeactivate() => suspension = false;

    public void Slider_Rear() => JointCars.instance?.Rear_Heigh(-Value(rearSlider));

    public void Slider_Front() => JointCars.instance?.Front_Heigh(-Value(frontSlider));

    public void Spring_Stiffness() => Springs();

    public void Slider_Damping() => Springs();

    public void Back() =>
        JointCars.instance?.Save_Suspension(Value(SpringStiffness), -Value(rearSlider), -Value(frontSlider), Value(dampingRatio));

    public void Reset_Suspension()
    {
        JointCars.instance?.Reset_Suspension();
        ShowModel();
    }

    private void Springs()
    {
        var model = JointCars.instance;
        if (model == null) return;
        model.FrontSuspension(Value(SpringStiffness), Value(dampingRatio));
        model.RearSuspension(Value(SpringStiffness), Value(dampingRatio));
    }

    // The sliders take the model's fields; a value outside a range shows clamped.
    private void ShowModel()
    {
        var model = JointCars.instance;
        if (model == null) return;
        if (rearSlider != null) rearSlider.Value = MathF.Abs(model.rearHeigh);
        if (frontSlider != null) frontSlider.Value = MathF.Abs(model.frontHeigh);
        if (dampingRatio != null) dampingRatio.Value = model.damping;
        if (SpringStiffness != null) SpringStiffness.Value = model.Stiffness;
    }

    private static void SetMax(UiSlider? slider, float value)
    {
        if (slider != null) slider.Max = value;
    }

    private static void SetMin(UiSlider? slider, float value)
    {
        if (slider != null) slider.Min = value;
    }

    private static float Value(UiSlider? slider) => slider?.Value ?? 0;
}
