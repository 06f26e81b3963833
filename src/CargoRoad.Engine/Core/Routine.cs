/*
 * Pairs an iterator with its owner and the wait state that RoutineScheduler records after a yield
 * and tests before resuming.
 */
namespace CargoRoad.Engine.Core;

/// <summary>A handle on a running routine.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Behaviour Owner { get; }

    public string? Name { get; }

    internal IEnumerator<Wait> Body { get; }

    internal Wait Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal long YieldFrame { get; set; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        // Makes stopping repeatable: the body is disposed once, whichever of finishing, failing or
        // an outside Stop comes first.
        if (!IsRunning) return;
        IsRunning = false;
        Body.Dispose();
    }
}
