/*
 * Checks that a routine due in the current pass is skipped when an earlier one in that pass stops
 * it. The stopper and the victim sit on different entities and yield the same wait, so both fall
 * due together, with the stopper started first. The cases vary the way of stopping and the kind of
 * wait.
 */
using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Tests.Core;

/// <summary>A routine stopped by another routine of the same pass must not run again.</summary>
public class RoutineStopInPassTests
{
    private readonly Stage _stage = new();
    private readonly List<string> _log = [];

    public enum StopBy { DeactivateEntity, Name, All, Handle }

    [Theory]
    [InlineData(StopBy.DeactivateEntity, WaitKind.PhysicsStep)]
    [InlineData(StopBy.DeactivateEntity, WaitKind.NextFrame)]
    [InlineData(StopBy.Name, WaitKind.PhysicsStep)]
    [InlineData(StopBy.Name, WaitKind.NextFrame)]
    [InlineData(StopBy.All, WaitKind.Seconds)]
    [InlineData(StopBy.Handle, WaitKind.NextFrame)]
    public void A_routine_stopped_earlier_in_the_same_pass_does_not_run(StopBy by, WaitKind kind)
    {
        var wait = kind switch
        {
            WaitKind.PhysicsStep => Wait.PhysicsStep,
            WaitKind.Seconds => Wait.ForSeconds(0.02),
            _ => Wait.NextFrame,
        };
        var first = _stage.AddRoot(new Entity("first")).Add<Plain>();
        var second = _stage.AddRoot(new Entity("second")).Add<Plain>();
        // Filled in after the stopper has started. The lambda captures the variable and runs in a
        // later pass, so it sees the real handle.
        Routine? victim = null;

        first.StartRoutine(Stopper(wait, () =>
        {
            switch (by)
            {
                case StopBy.DeactivateEntity: second.Entity.SetActive(false); break;
                case StopBy.Name: second.StopRoutine("victim"); break;
                case StopBy.All: second.StopAllRoutines(); break;
                case StopBy.Handle: second.StopRoutine(victim); break;
            }
        }));
        victim = second.StartRoutine(Ticks(wait), "victim");
        // Removes the entry from the victim's first run inside StartRoutine; any entry after this
        // means it ran again.
        _log.Clear();

        _stage.RunFrames(2, 0.02f);

        Assert.False(victim.IsRunning);
        Assert.Empty(_log);
    }

    private static IEnumerator<Wait> Stopper(Wait wait, Action stop)
    {
        // Waits first, so that the stop happens within a pass and not while the stopper is being
        // started.
        yield return wait;
        stop();
    }

    private IEnumerator<Wait> Ticks(Wait wait)
    {
        while (true)
        {
            _log.Add("victim ran");
            yield return wait;
        }
    }

    private sealed class Plain : Behaviour { }
}
