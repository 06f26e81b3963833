/*
 * Adds showing and a close callback to what every IFanAd carries.
 */
namespace CargoRoad.Engine.Platform.Ads;

public interface IFanInterstitial : IFanAd
{
    Action? InterstitialAdDidClose { get; set; }

    void Show();
}
