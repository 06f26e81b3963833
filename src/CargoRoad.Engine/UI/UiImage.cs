using CargoRoad.Engine.Core;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>A filled shape over its entity's UiRect. A circle fits the rect (an ellipse when it is not square).</summary>
public sealed class UiImage : Behaviour
{
    private float _fillAmount = 1;

    public Color32 Color { get; set; } = Color32.White;

    public UiImageShape Shape { get; set; } = UiImageShape.Rectangle;

    /// <summary>In reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Share of the rect drawn, from its left edge; 1 draws all of it (bars use less).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A blocking image stops pointers from reaching controls drawn below it (a panel's backdrop). An image on or
    /// under a control counts as part of that control instead.
    /// </summary>
    public bool BlocksPointer { get; set; } = true;
}
