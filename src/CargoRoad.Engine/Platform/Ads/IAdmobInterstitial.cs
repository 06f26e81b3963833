/*
 * Contract for a full-screen ad that answers through events, so handlers belong on it before
 * LoadAd; the served version answers a Show that comes too early with OnAdFailedToShow.
 */
namespace CargoRoad.Engine.Platform.Ads;

/// <summary>A first-network interstitial: loaded once, shown once.</summary>
public interface IAdmobInterstitial
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler? OnAdClosed;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    event EventHandler? OnAdOpening;

    void LoadAd(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}
