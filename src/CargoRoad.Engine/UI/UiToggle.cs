namespace CargoRoad.Engine.UI;

/// <summary>An on/off switch; a click flips it. Changed is raised on every change, including changes made by code.</summary>
public sealed class UiToggle : UiControl
{
    private bool _isOn;

    public event Action<bool>? Changed;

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
