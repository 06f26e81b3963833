using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform.Ads;

namespace CargoRoad.Game.Ads;

/// <summary>
/// What the three network adapters share: their SDKs come from the stage's services, and every SDK callback is
/// wrapped so that it runs on the main loop, in the manager's next frame end, never on the SDK's thread.
/// </summary>
public abstract class AdAdapter : Behaviour
{
    private MainLoopInbox? _inbox;

    protected AdNetworks Networks => Stage.Services.Ads;

    protected static AdsManager? Manager => AdsManager.instance;

    protected override void OnCreate() => _inbox = Entity.Get<AdsManager>()?.Inbox ?? new MainLoopInbox();

    protected void Debug(string line) => Entity.Stage?.Log.Write(line);

    /// <summary>Runs <paramref name="callback"/> on the main loop; one that comes after this adapter is gone is dropped.</summary>
    protected void Post(Action callback) => _inbox?.Post(() =>
    {
        if (!IsDestroyed) callback();
    });

    protected Action OnMain(Action callback) => () => Post(callback);

    protected Action<string> OnMain(Action<string> callback) => text => Post(() => callback(text));

    protected EventHandler OnMain(EventHandler handler) => (sender, args) => Post(() => handler(sender, args));

    protected EventHandler<TArgs> OnMain<TArgs>(EventHandler<TArgs> handler) =>
        (sender, args) => Post(() => handler(sender, args));
}
