/*
 * Maps slot reports to events for the first network's full-screen ads: LoadAd asks the server,
 * OnLoaded or OnLoadFailed answers, Show starts the display and OnEnded raises the close. Events
 * are raised on the thread that makes the report, so handlers may run off the main loop.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>What the first network's interstitials and rewarded ads share: load once, show once, then close.</summary>
public abstract class ServedAdmobFullScreenAd(IAdServer server, AdFormat format, string unit)
    : ServedSlot(server, AdNetworkNames.Admob, format, unit)
{
    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler? OnAdClosed;

    public void LoadAd(AdRequest request) => StartLoad(request?.Keywords);

    public bool IsLoaded() => IsReady;

    public void Show()
    {
        // A refused start raises OnAdFailedToShow at once on the caller's thread; unlike
        // ReportShowFailed, this path does not move the slot to Ended.
        if (!StartShow()) OnShowFailed("The ad is not ready to be shown");
    }

    public void Destroy() => Remove();

    protected override void OnLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    protected override void OnLoadFailed(string message) => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(message));

    protected override void OnShowFailed(string message) => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(message));

    /// <summary>
    /// Close is raised whether or not the ad was watched to the end.
    /// </summary>
    protected override void OnEnded(bool watchedToEnd) => OnAdClosed?.Invoke(this, EventArgs.Empty);
}
