namespace CargoRoad.Engine.UI;

/// <summary>A behaviour on a control's entity that wants to hear the control's press ending, wherever it ends.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiControl control);
}
