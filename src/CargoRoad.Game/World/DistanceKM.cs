using CargoRoad.Engine.Core;
using CargoRoad.Engine.UI;

namespace CargoRoad.Game.World;

/// <summary>Distance shown on a place's panel and the GO button.</summary>
public class DistanceKM : Behaviour
{
    public static string? namePanel;
    public static Entity? icon;
    public static Entity? PanelGo;
    public static UiText? textKm;
}
