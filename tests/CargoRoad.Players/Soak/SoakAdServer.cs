using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Platform.Ads.Testing;

namespace CargoRoad.Players.Soak;

/// <summary>
/// The scripted networks a soak plays against: each network fills, has nothing, or fills but fails to show, as
/// drawn from the seed, and the viewer closes every full-screen advertisement the moment it opens, watched to
/// the end or cut short. Every answer follows from the seed and the order of the game's calls, so a replay of
/// the same session with a server of the same seed hears the same answers.
/// </summary>
public sealed class SoakAdServer : IAdServer
{
    /// <summary>Chance that the viewer sits a full-screen advertisement out to its end.</summary>
    public const double WatchedShare = 0.7;

    private static readonly AdFill[] Fills = [AdFill.Fill, AdFill.Fill, AdFill.NoFill, AdFill.ShowFail];

    private readonly ScriptedAdServer _inner = new();
    private readonly Random _viewer;

    public SoakAdServer(int seed)
    {
        var draw = new Random(seed);
        foreach (var network in AdNetworkNames.All) _inner.Set(network, Fills[draw.Next(Fills.Length)]);
        _viewer = new Random(draw.Next());
    }

    /// <summary>All three networks served by a server of this seed.</summary>
    public static AdNetworks Networks(int seed) => new(new SoakAdServer(seed));

    public AdFill FillOf(string network) => _inner.FillOf(network);

    /// <summary>Advertisements put on screen, banners included.</summary>
    public int Shown => _inner.Shown.Count;

    /// <summary>Full-screen advertisements opened, each closed at once.</summary>
    public int FullScreen { get; private set; }

    /// <summary>Full-screen advertisements closed before their end.</summary>
    public int ClosedEarly { get; private set; }

    public void Load(AdSlot slot) => _inner.Load(slot);

    public void Show(AdSlot slot)
    {
        _inner.Show(slot);
        if (_inner.Showing.Count == 0) return;
        FullScreen++;
        var watched = _viewer.NextDouble() < WatchedShare;
        if (!watched) ClosedEarly++;
        _inner.Close(watched);
    }

    public void Hide(AdSlot slot) => _inner.Hide(slot);

    public void Remove(AdSlot slot) => _inner.Remove(slot);

    public override string ToString() => string.Join(" ", AdNetworkNames.All.Select(n => $"{n}={FillOf(n)}"));
}
