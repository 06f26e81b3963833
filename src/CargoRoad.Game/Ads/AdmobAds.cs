using CargoRoad.Engine.Core;

namespace CargoRoad.Game.Ads;

/// <summary>The first ad network's adapter.</summary>
public class AdmobAds : Behaviour
{
    public static bool CekBanner = false;
    public static bool Cekinters = false;
}
