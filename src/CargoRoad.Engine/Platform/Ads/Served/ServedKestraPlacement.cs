/*
 * Carries one placement from load to end and turns each server report into a listener call bearing
 * the placement identifier. ServedKestraSdk keeps the slot once Loaded is raised and passes in the
 * show listener later.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>One load of a third-network placement, reported to the listeners the game gave.</summary>
public sealed class ServedKestraPlacement(IAdServer server, string placement, AdFormat format)
    : ServedSlot(server, AdNetworkNames.Kestra, format, placement)
{
    public IKestraLoadListener? LoadListener { get; init; }

    public IKestraShowListener? ShowListener { get; set; }

    /// <summary>The SDK keeps a loaded placement until it is shown.</summary>
    public event Action<ServedKestraPlacement>? Loaded;

    public void Load() => StartLoad();

    public void Show(IKestraShowListener listener)
    {
        ShowListener = listener;
        // A refused start is answered here with NotReady; a failure the server reports goes
        // through OnShowFailed and arrives as VideoPlayerError.
        if (!StartShow()) listener.OnShowFailed(Unit, KestraShowError.NotReady, $"Placement {Unit} is not ready");
    }

    protected override void OnLoaded()
    {
        // The SDK must store the slot before the listener hears of it, since a listener may call
        // Show straight from OnLoadComplete and would otherwise be told NotReady.
        Loaded?.Invoke(this);
        LoadListener?.OnLoadComplete(Unit);
    }

    /// <summary>
    /// The server gives only a message, so each refused load is reported as NoFill.
    /// </summary>
    protected override void OnLoadFailed(string message) => LoadListener?.OnLoadFailed(Unit, KestraLoadError.NoFill, message);

    protected override void OnOpened() => ShowListener?.OnShowStart(Unit);

    protected override void OnShowFailed(string message) => ShowListener?.OnShowFailed(Unit, KestraShowError.VideoPlayerError, message);

    protected override void OnEnded(bool watchedToEnd) =>
        ShowListener?.OnShowComplete(Unit, watchedToEnd ? KestraShowCompletionState.Completed : KestraShowCompletionState.Skipped);
}
