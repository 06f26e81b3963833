/*
 * Turns server reports on a banner slot into the first network's events and starts the show itself
 * once loaded, so LoadAd is enough for the first display. Show brings the banner back after Hide.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

public sealed class ServedAdmobBanner(IAdServer server, string unit)
    : ServedSlot(server, AdNetworkNames.Admob, AdFormat.Banner, unit), IAdmobBannerView
{
    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request) => StartLoad(request?.Keywords);

    public void Show() => StartShow();

    public void Hide() => HideNow();

    public void Destroy() => Remove();

    protected override void OnLoaded()
    {
        // Handlers run first, while the slot is still Loaded; the show starts only after they
        // return.
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
        // This network puts a banner on screen as soon as it has loaded.
        StartShow();
    }

    protected override void OnLoadFailed(string message) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(message));
}
