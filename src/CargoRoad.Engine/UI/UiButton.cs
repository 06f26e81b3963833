using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>A push button. The host tints the button's image with <see cref="CurrentTint"/>.</summary>
public sealed class UiButton : UiControl
{
    public Color32 NormalColor { get; set; } = Color32.White;

    public Color32 PressedColor { get; set; } = new(200, 200, 200);

    public Color32 DisabledColor { get; set; } = new(200, 200, 200, 128);

    public Color32 CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
}
