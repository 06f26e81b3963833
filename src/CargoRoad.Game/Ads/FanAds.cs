using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Ads;

/// <summary>The second ad network's adapter.</summary>
public class FanAds : Behaviour
{
    public static bool cekInterstitial = false;
}
