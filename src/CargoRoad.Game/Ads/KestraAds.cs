using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Ads;

/// <summary>The third ad network's adapter.</summary>
public class KestraAds : Behaviour
{
    public static bool cekBanner = false;
    public static bool cekInters = false;
}
