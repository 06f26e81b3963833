using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>An on/off switch; a click flips it. Changed is raised on every change, including changes made by code.</summary>
public sealed class UiToggle : UiControl
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public Color32 BoxColor { get; set; } = new(250, 250, 250);

    public Color32 EdgeColor { get; set; } = new(60, 60, 70);

    public Color32 CheckColor { get; set; } = new(40, 150, 70);

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            Raise(Changed, value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    private protected override void Clicked() => IsOn = !IsOn;
}
