/*
 * Forwards slot reports to the callback properties the second network's ads share; LoadAd asks the
 * server and Dispose removes the slot. A callback is read when its report arrives and skipped if
 * null, so one set after LoadAd may miss its report.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>What the second network's ads share: callbacks set before the load, a logged impression once on screen.</summary>
public abstract class ServedFanAd(IAdServer server, AdFormat format, string placement)
    : ServedSlot(server, AdNetworkNames.Fan, format, placement), IFanAd
{
    public Action? AdDidLoad { get; set; }
    public Action<string>? AdDidFail { get; set; }
    public Action? AdWillLogImpression { get; set; }
    public Action? AdDidClick { get; set; }

    /// <summary>
    /// Null until Register is called; a later call replaces the earlier owner.
    /// </summary>
    public object? Owner { get; private set; }

    public void Register(object owner) => Owner = owner;

    public void LoadAd() => StartLoad();

    public void Dispose() => Remove();

    protected override void OnLoaded() => AdDidLoad?.Invoke();

    protected override void OnLoadFailed(string message) => AdDidFail?.Invoke(message);

    protected override void OnOpened() => AdWillLogImpression?.Invoke();
}
