using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Scenes.Map;

/// <summary>Tells the distance behaviour which place the plain info panel shows, each time the panel opens.</summary>
public sealed class InfoPanelDistance : Behaviour
{
    public string namePanel = "";
    public Entity? icon;
    public Entity? PanelGo;
    public UiText? textKm;

    protected override void OnActivate()
    {
        DistanceKM.namePanel = namePanel;
        DistanceKM.icon = icon;
        DistanceKM.PanelGo = PanelGo;
        DistanceKM.textKm = textKm;
    }
}
