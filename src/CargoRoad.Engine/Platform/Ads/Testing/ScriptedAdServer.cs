namespace CargoRoad.Engine.Platform.Ads.Testing;

/// <summary>
/// An ad server a test steers: each network fills or not as scripted (none fills unless told), loads are answered
/// at once or held until the test answers them, and a full-screen advertisement stays up until the test closes it.
/// It answers on the caller's thread; the game must still bring every answer onto its main loop.
/// </summary>
public sealed class ScriptedAdServer : IAdServer
{
    private readonly Dictionary<string, AdFill> _fills = [];

    public const string NoFillMessage = "No fill";
    public const string ShowFailMessage = "The ad could not be shown";

    /// <summary>False holds every load in <see cref="Pending"/> until <see cref="Answer"/>.</summary>
    public bool AnswerAtOnce { get; set; } = true;

    public List<AdSlot> Loads { get; } = [];

    public List<AdSlot> Pending { get; } = [];

    /// <summary>Every advertisement put on screen, in order.</summary>
    public List<AdSlot> Shown { get; } = [];

    /// <summary>Full-screen advertisements on screen now, the newest last.</summary>
    public List<AdSlot> Showing { get; } = [];

    public List<AdSlot> Hidden { get; } = [];

    public List<AdSlot> Removed { get; } = [];

    public ScriptedAdServer Set(string network, AdFill fill)
    {
        _fills[network] = fill;
        return this;
    }

    public ScriptedAdServer SetAll(AdFill fill)
    {
        foreach (var network in AdNetworkNames.All) Set(network, fill);
        return this;
    }

    public AdFill FillOf(string network) => _fills.GetValueOrDefault(network, AdFill.NoFill);

    public void Load(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Loads.Add(slot);
        if (AnswerAtOnce) Answer(slot);
        else Pending.Add(slot);
    }

    public void Answer(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Pending.Remove(slot);
        if (FillOf(slot.Network) == AdFill.NoFill) slot.ReportLoadFailed(NoFillMessage);
        else slot.ReportLoaded();
    }

    public void Show(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (FillOf(slot.Network) == AdFill.ShowFail)
        {
            slot.ReportShowFailed(ShowFailMessage);
            return;
        }
        Shown.Add(slot);
        if (slot.Format != AdFormat.Banner) Showing.Add(slot);
        slot.ReportOpened();
    }

    /// <summary>The viewer closes the newest full-screen advertisement, at its end or early.</summary>
    public AdSlot Close(bool watchedToEnd = true)
    {
        var slot = Showing.Count > 0 ? Showing[^1] : throw new InvalidOperationException("No advertisement is on screen");
        Showing.RemoveAt(Showing.Count - 1);
        slot.ReportEnded(watchedToEnd);
        return slot;
    }

    public void Hide(AdSlot slot) => Hidden.Add(slot);

    public void Remove(AdSlot slot) => Removed.Add(slot);
}
