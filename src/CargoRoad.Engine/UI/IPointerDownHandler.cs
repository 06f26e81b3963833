namespace CargoRoad.Engine.UI;

/// <summary>A behaviour on a control's entity that wants to hear the control being pressed.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiControl control);
}
