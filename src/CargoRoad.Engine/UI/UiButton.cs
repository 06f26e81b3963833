using CargoRoad.Engine.Rendering;

namespace CargoRoad.Engine.UI;

/// <summary>A push button. The host tints the button's image with <see cref="CurrentTint"/>.</summary>
public sealed class UiButton : UiControl
{
    /// <summary>Face drawn when the button has no image of its own (tinted like an image would be).</summary>
    public Color32 FaceColor { get; set; } = new(236, 236, 240);

    public Color32 NormalColor { get; set; } = Color32.White;

    public Color32 PressedColor { get; set; } = new(200, 200, 200);

    public Color32 DisabledColor { get; set; } = new(200, 200, 200, 128);

    public Color32 CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
}
