namespace CargoRoad.Engine.UI;

/// <summary>A behaviour on a control's entity that wants to hear the control being clicked.</summary>
public interface IClickHandler
{
    void OnClick(UiControl control);
}
