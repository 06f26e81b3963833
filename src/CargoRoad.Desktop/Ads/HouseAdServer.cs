using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Desktop.Ads;

/// <summary>
/// Serves the game's own advertisements for all three networks. As a real network does, it answers a load after a
/// short delay on a worker thread; full-screen advertisements wait in line for the overlay, which puts them up
/// one at a time and reports how they ended.
/// </summary>
public sealed class HouseAdServer(AdAnswers answers, TimeSpan loadDelay, ILog log) : IAdServer
{
    public static readonly TimeSpan DefaultLoadDelay = TimeSpan.FromSeconds(0.6);

    public const string NoFillMessage = "No fill: the house network has nothing to show";
    public const string ShowFailMessage = "The house advertisement could not be shown";

    private readonly Lock _gate = new();
    private readonly List<AdSlot> _banners = [];
    private readonly List<AdSlot> _waiting = [];
    private HouseAdCard? _card;
    private int _cardsShown;

    private AdFill FillOf(AdSlot slot) => answers.For(slot.Network);

    public void Load(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var fill = FillOf(slot);
        log.Write($"House ads: {slot.Network} asked for {slot.Format} {slot.Unit}");
        Later(() =>
        {
            if (fill == AdFill.NoFill) slot.ReportLoadFailed(NoFillMessage);
            else slot.ReportLoaded();
        });
    }

    public void Show(AdSlot slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (FillOf(slot) == AdFill.ShowFail)
        {
            Later(() => slot.ReportShowFailed(ShowFailMessage));
            return;
        }
        if (slot.Format == AdFormat.Banner)
        {
            lock (_gate)
            {
                _banners.Remove(slot);
                _banners.Add(slot);
            }
            slot.ReportOpened();
            return;
        }
        lock (_gate) _waiting.Add(slot);
    }

    public void Hide(AdSlot slot)
    {
        lock (_gate) _banners.Remove(slot);
    }

    public void Remove(AdSlot slot)
    {
        lock (_gate)
        {
            _banners.Remove(slot);
            _waiting.Remove(slot);
        }
    }

    /// <summary>Banners on screen now, the newest last.</summary>
    public IReadOnlyList<AdSlot> Banners()
    {
        lock (_gate) return [.. _banners];
    }

    /// <summary>The edge of the newest banner shown, or null with none: the screens keep that band free.</summary>
    public AdEdge? BannerEdge()
    {
        lock (_gate) return _banners.Count == 0 ? null : _banners[^1].Edge;
    }

    /// <summary>The banners shown, copied into a list the caller keeps: the frame loop reads them every frame.</summary>
    public void CopyBannersTo(List<AdSlot> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        lock (_gate) into.AddRange(_banners);
    }

    /// <summary>The card on screen, putting up the next one in line if none is.</summary>
    public HouseAdCard? Card(double now)
    {
        AdSlot? opened = null;
        HouseAdCard? card;
        lock (_gate)
        {
            if (_card == null && _waiting.Count > 0)
            {
                opened = _waiting[0];
                _waiting.RemoveAt(0);
                _card = new HouseAdCard(opened, now, _cardsShown++);
            }
            card = _card;
        }
        opened?.ReportOpened();
        return card;
    }

    /// <summary>The viewer closed the card on screen.</summary>
    public void Close(double now)
    {
        HouseAdCard? card;
        lock (_gate)
        {
            card = _card;
            if (card == null || !card.CanClose(now)) return;
            _card = null;
        }
        var watched = card.WatchedToEnd(now);
        log.Write($"House ads: {card.Slot.Network} {card.Slot.Format} closed {(watched ? "at its end" : "early")}");
        card.Slot.ReportEnded(watched);
    }

    private void Later(Action answer) => _ = Task.Run(async () =>
    {
        await Task.Delay(loadDelay).ConfigureAwait(false);
        answer();
    });
}
