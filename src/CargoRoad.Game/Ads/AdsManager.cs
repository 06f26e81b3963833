using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Ads;

/// <summary>Ad mediation.</summary>
public class AdsManager : Behaviour
{
    public static bool useShowingBanner = false;
    public static AdsManager? instance;
}
