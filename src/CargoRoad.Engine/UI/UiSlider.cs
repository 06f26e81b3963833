using System.Numerics;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>
/// A horizontal slider. Value always lies in [Min, Max] (rounded with whole numbers); ValueChanged is raised on
/// every change of the value, including changes made by code, and never when the value stays the same.
/// </summary>
public sealed class UiSlider : UiControl
{
    private float _min;
    private float _max = 1;
    private bool _wholeNumbers;
    private float _value;

    public event Action<float>? ValueChanged;

    public float Min
    {
        get => _min;
        set
        {
            if (!float.IsFinite(value)) return;
            _min = value;
            if (_max < _min) _max = _min;
            Value = _value;
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            if (!float.IsFinite(value)) return;
            _max = value;
            if (_min > _max) _min = _max;
            Value = _value;
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public Color32 TrackColor { get; set; } = new(40, 44, 52, 200);

    /// <summary>The part of the track up to the handle, and the handle while it is held.</summary>
    public Color32 FillColor { get; set; } = new(255, 170, 40);

    public Color32 HandleColor { get; set; } = new(250, 250, 250);

    public Color32 HandleEdgeColor { get; set; } = new(60, 60, 70);

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value's place in the range, 0 at Min and 1 at Max (0 for an empty range).</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set
        {
            if (float.IsNaN(value)) return;
            Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
        }
    }

    /// <summary>Sets the value (clamped and rounded as usual) without raising ValueChanged.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>The clamped, rounded value this slider would hold for the input.</summary>
    public float Constrain(float value)
    {
        var v = Math.Clamp(value, _min, _max);
        if (!_wholeNumbers) return v;
        var r = MathF.Round(v, MidpointRounding.AwayFromZero);
        if (r > _max) r -= 1;
        if (r < _min) r += 1;
        // A range with no whole number in it keeps the clamped value.
        return r >= _min && r <= _max ? r : v;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) return;
        var v = Constrain(value);
        if (v == _value) return;
        _value = v;
        if (notify) Raise(ValueChanged, v);
    }

    private protected override void Pressed(Vector2? at)
    {
        if (at is { } p) SetFromPoint(p);
    }

    private protected override void Dragged(Vector2 at) => SetFromPoint(at);

    private void SetFromPoint(Vector2 canvasPoint)
    {
        if (Rect is not { } rect || rect.CanvasToLayout(canvasPoint) is not { } local) return;
        var area = rect.LayoutRect;
        if (!(area.Width > 0)) return;
        var t = Math.Clamp((local.X - area.Left) / area.Width, 0f, 1f);
        NormalizedValue = Direction == SliderDirection.RightToLeft ? 1 - t : t;
    }
}
