/*
 * Second-network interstitial; its contract has no callback for a failed show, and the close is
 * told however much was watched.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

public sealed class ServedFanInterstitial(IAdServer server, string placement)
    : ServedFanAd(server, AdFormat.Interstitial, placement), IFanInterstitial
{
    public Action? InterstitialAdDidClose { get; set; }

    public void Show() => StartShow();

    protected override void OnEnded(bool watchedToEnd) => InterstitialAdDidClose?.Invoke();
}
