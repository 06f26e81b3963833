namespace CargoRoad.Engine.UI;

public enum BindingKind
{
    /// <summary>Key down presses the control, key up releases it (and clicks it).</summary>
    Hold,

    /// <summary>Key down clicks the control: a press and a release at once.</summary>
    Click,

    /// <summary>Key down sets the target slider to the binding's Value.</summary>
    SliderSet,

    /// <summary>Key down moves the target slider by Value steps (+1 or -1): one whole number, or a tenth of the range.</summary>
    SliderStep,
}
