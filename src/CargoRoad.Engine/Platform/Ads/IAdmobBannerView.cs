namespace CargoRoad.Engine.Platform.Ads;

/// <summary>A first-network banner; it is on screen as soon as it has loaded.</summary>
public interface IAdmobBannerView
{
    event EventHandler? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    void LoadAd(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}
