/*
 * Serves the third network's identifier-based calls by holding the slots on the game's behalf.
 * Load creates a slot for a full-screen placement, Keep files it under its identifier once it has
 * loaded, and Show takes it out and displays it. The banner lives apart from these in one field,
 * with its own load, show and hide calls.
 */
namespace CargoRoad.Engine.Platform.Ads.Served;

/// <summary>
/// The third network's SDK over an ad server. Its placements are set up on the network's side; here a placement
/// whose identifier names a reward is a rewarded one and every other a full-screen interstitial.
/// </summary>
public sealed class ServedKestraSdk(IAdServer server) : IKestraSdk
{
    private readonly Dictionary<string, ServedKestraPlacement> _loaded = [];
    /// <summary>
    /// Guards _loaded, which Keep fills on the reporting thread while Show empties it on the
    /// caller's.
    /// </summary>
    private readonly Lock _gate = new();
    private AdEdge _bannerEdge = AdEdge.Bottom;
    private ServedKestraBanner? _banner;

    public int Initializations { get; private set; }

    public bool TestMode { get; private set; }

    public string GameId { get; private set; } = "";

    public void Initialize(string gameId, bool testMode, IKestraInitializationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Initializations++;
        GameId = gameId ?? "";
        TestMode = testMode;
        // A null game identifier has become an empty one by now, so both are refused here.
        if (GameId.Length == 0) listener.OnInitializationFailed(KestraInitializationError.InvalidArgument, "No game identifier was given");
        else listener.OnInitializationComplete();
    }

    /// <summary>
    /// A banner on screen still counts as loaded; one that is loading or failed does not.
    /// </summary>
    public bool IsBannerLoaded => _banner is { State: AdSlotState.Loaded or AdSlotState.Showing };

    /// <summary>
    /// Takes effect at the next LoadBanner; an existing banner keeps its edge.
    /// </summary>
    public void SetBannerPosition(AdEdge edge) => _bannerEdge = edge;

    public void LoadBanner(string placement, KestraBannerLoadOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // There is one banner at a time, so the earlier one is removed before its replacement is
        // made.
        _banner?.Drop();
        _banner = new ServedKestraBanner(server, placement, _bannerEdge) { LoadOptions = options };
        _banner.Load();
    }

    public void ShowBanner(string placement, KestraBannerShowOptions options)
    {
        if (_banner is not { } banner || !IsBannerLoaded) return;
        banner.Show(options);
    }

    public void HideBanner(bool destroy)
    {
        if (_banner is not { } banner) return;
        // Hiding comes first, so HideCallback also runs when the banner is being destroyed.
        banner.Hide();
        if (!destroy) return;
        banner.Drop();
        _banner = null;
    }

    /// <summary>
    /// Case is ignored and the word may stand anywhere: "DoubleReward" gives Rewarded, "level_end"
    /// gives Interstitial.
    /// </summary>
    public static AdFormat FormatOf(string placement) =>
        placement.Contains("reward", StringComparison.OrdinalIgnoreCase) ? AdFormat.Rewarded : AdFormat.Interstitial;

    public void Load(string placement, IKestraLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(placement);
        var slot = new ServedKestraPlacement(server, placement, FormatOf(placement)) { LoadListener = listener };
        // Subscribed before the load starts, so that a quick answer is not missed.
        slot.Loaded += Keep;
        slot.Load();
    }

    public void Show(string placement, IKestraShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ServedKestraPlacement? slot;
        // Taking the slot out under the lock means two shows cannot get the same one; the second
        // is told NotReady unless another load has succeeded. Listeners are called only after the
        // lock is released.
        lock (_gate)
        {
            // A placement shows what it loaded once.
            if (_loaded.Remove(placement, out slot) && !slot.IsReady) slot = null;
        }
        if (slot == null)
        {
            listener.OnShowFailed(placement, KestraShowError.NotReady, $"Placement {placement} is not ready");
            return;
        }
        slot.Show(listener);
    }

    private void Keep(ServedKestraPlacement slot)
    {
        // A second successful load of the same placement replaces the slot kept from the first.
        lock (_gate) _loaded[slot.Unit] = slot;
    }
}
