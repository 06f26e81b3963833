using System.Collections.Concurrent;

namespace CargoRoad.Engine.Platform.Ads;

/// <summary>
/// Callbacks that may arrive on any thread wait here until the main loop runs them; game state is never
/// touched from another thread.
/// </summary>
public sealed class MainLoopInbox
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public int PendingCount => _pending.Count;

    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _pending.Enqueue(callback);
    }

    /// <summary>Runs what had arrived when the call began; callbacks posted while running wait for the next call.</summary>
    public void RunPending()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var callback); n--) callback();
    }
}
