/*
 * Measures what the stage spends reaching behaviour hooks, since the hooks themselves are empty.
 * Setup fills one stage that the measured frames share, and Cleanup disposes it.
 */
using BenchmarkDotNet.Attributes;
using CargoRoad.Engine.Core;

namespace CargoRoad.Bench;

/// <summary>One frame of 1,000 entities with three behaviours each whose per-step hooks do nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Stage _stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        _stage = new Stage();
        // Each hook is overridden by two of an entity's three behaviours, so 1,000 entities give
        // 2,000 physics-step overrides and 2,000 frame-end overrides.
        for (var i = 0; i < 1000; i++)
        {
            var e = new Entity($"e{i}");
            e.Add<IdleStep>();
            e.Add<IdleFrameEnd>();
            e.Add<IdleBoth>();
            _stage.AddRoot(e);
        }
        // Settle first-frame hooks and the accumulator.
        _stage.RunFrames(10, Clock.PhysicsStep);
    }

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();

    /// <summary>
    /// Advancing by exactly one physics step keeps the work of successive frames alike.
    /// </summary>
    [Benchmark]
    public void OneFrame() => _stage.RunFrame(Clock.PhysicsStep);

    private sealed class IdleStep : Behaviour
    {
        protected internal override void OnPhysicsStep() { }
    }

    private sealed class IdleFrameEnd : Behaviour
    {
        protected internal override void OnFrameEnd() { }
    }

    private sealed class IdleBoth : Behaviour
    {
        protected internal override void OnPhysicsStep() { }

        protected internal override void OnFrameEnd() { }
    }
}
