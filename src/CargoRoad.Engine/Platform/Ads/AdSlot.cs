namespace CargoRoad.Engine.Platform.Ads;

/// <summary>
/// One advertisement a network asked its server for. The server answers through the report operations, from
/// whatever thread it likes; each network's SDK object turns the reports into its own events.
/// </summary>
public abstract class AdSlot(string network, AdFormat format, string unit)
{
    private volatile AdSlotState _state = AdSlotState.Created;

    public string Network { get; } = network;

    public AdFormat Format { get; } = format;

    /// <summary>The ad unit or placement the game asked for.</summary>
    public string Unit { get; } = unit;

    public AdEdge Edge { get; set; } = AdEdge.Bottom;

    public IReadOnlyList<string> Keywords { get; protected set; } = [];

    public AdSlotState State => _state;

    public void ReportLoaded()
    {
        _state = AdSlotState.Loaded;
        OnLoaded();
    }

    public void ReportLoadFailed(string message)
    {
        _state = AdSlotState.FailedToLoad;
        OnLoadFailed(message);
    }

    public void ReportOpened()
    {
        _state = AdSlotState.Showing;
        OnOpened();
    }

    public void ReportShowFailed(string message)
    {
        _state = AdSlotState.Ended;
        OnShowFailed(message);
    }

    /// <summary>A full-screen advertisement went away; only one watched to the end earns a reward.</summary>
    public void ReportEnded(bool watchedToEnd)
    {
        _state = AdSlotState.Ended;
        OnEnded(watchedToEnd);
    }

    public override string ToString() => $"{Network} {Format} {Unit} ({State})";

    protected void MarkLoading() => _state = AdSlotState.Loading;

    protected void MarkRemoved() => _state = AdSlotState.Removed;

    /// <summary>Marks a loaded slot as on its way to the screen; false when it is not loaded, or already there.</summary>
    protected bool MarkShowing()
    {
        if (_state != AdSlotState.Loaded) return false;
        _state = AdSlotState.Showing;
        return true;
    }

    /// <summary>A banner taken off screen stays loaded.</summary>
    protected void MarkHidden()
    {
        if (_state == AdSlotState.Showing) _state = AdSlotState.Loaded;
    }

    protected abstract void OnLoaded();

    protected abstract void OnLoadFailed(string message);

    protected virtual void OnOpened() { }

    protected virtual void OnShowFailed(string message) { }

    protected virtual void OnEnded(bool watchedToEnd) { }
}
