/*
 * Turns reports on the banner into the callbacks given with its load and its latest show.
 * ServedKestraSdk owns the instance and makes a new one for each load.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>The third network's one banner.</summary>
public sealed class ServedKestraBanner : ServedSlot
{
    public ServedKestraBanner(IAdServer server, string placement, AdEdge edge)
        : base(server, AdNetworkNames.Kestra, AdFormat.Banner, placement) => Edge = edge;

    public required KestraBannerLoadOptions LoadOptions { get; init; }

    public KestraBannerShowOptions? ShowOptions { get; set; }

    public void Load() => StartLoad();

    public void Hide()
    {
        HideNow();
        // The callback comes from the last Show's options, so a banner that was never shown has
        // none to call.
        ShowOptions?.HideCallback?.Invoke();
    }

    public void Show(KestraBannerShowOptions options)
    {
        // Stored before StartShow because the opening may be reported at once from another thread,
        // and OnOpened reads these options.
        ShowOptions = options;
        StartShow();
    }

    public void Drop() => Remove();

    protected override void OnLoaded() => LoadOptions.LoadCallback?.Invoke();

    protected override void OnLoadFailed(string message) => LoadOptions.ErrorCallback?.Invoke(message);

    protected override void OnOpened() => ShowOptions?.ShowCallback?.Invoke();
}
