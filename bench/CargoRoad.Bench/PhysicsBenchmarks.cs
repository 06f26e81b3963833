using BenchmarkDotNet.Attributes;

namespace CargoRoad.Bench;

/// <summary>
/// Physics steps of the hauling scene with a growing pile of loose cargo, through our layer and in the physics
/// library alone (the baseline). The two worlds step to the same poses bit for bit, and every measured run starts
/// from a freshly built and settled world, so both sides time the same steps and the ratio is our layer's own cost.
/// Figures are per step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>Steps that let the cargo land and the car get going before measuring.</summary>
    public const int SettleSteps = 100;

    /// <summary>Steps timed per run: the car drives into the cargo pile and pushes through it.</summary>
    public const int MeasuredSteps = 250;

    private OurHaulingWorld? _ours;
    private PlainHaulingWorld? _plain;

    [Params(100, 300, 1000)]
    public int Boxes { get; set; } = 100;

    [IterationSetup(Target = nameof(PlainLibraryStep))]
    public void BuildPlain()
    {
        _plain = new PlainHaulingWorld(Boxes);
        for (var i = 0; i < SettleSteps; i++) _plain.Step();
    }

    [IterationSetup(Target = nameof(OurPhysicsStep))]
    public void BuildOurs()
    {
        _ours = new OurHaulingWorld(Boxes);
        for (var i = 0; i < SettleSteps; i++) _ours.Step();
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _ours?.Dispose();
        _plain?.Clear();
        _ours = null;
        _plain = null;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = MeasuredSteps)]
    public void PlainLibraryStep()
    {
        var world = _plain!;
        for (var i = 0; i < MeasuredSteps; i++) world.Step();
    }

    [Benchmark(OperationsPerInvoke = MeasuredSteps)]
    public void OurPhysicsStep()
    {
        var world = _ours!;
        for (var i = 0; i < MeasuredSteps; i++) world.Step();
    }
}
