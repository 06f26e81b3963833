using BenchmarkDotNet.Attributes;

namespace CargoRoad.Bench;

/// <summary>
/// One physics step of the hauling scene with a growing pile of loose cargo, through our layer and in the
/// physics library alone (the baseline). The two worlds step to the same poses bit for bit, so the ratio is our
/// layer's own overhead.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>Steps that let the cargo land and the car get going before measuring.</summary>
    public const int SettleSteps = 100;

    private OurHaulingWorld _ours = null!;
    private PlainHaulingWorld _plain = null!;

    [Params(100, 300, 1000)]
    public int Boxes { get; set; } = 100;

    [GlobalSetup]
    public void Setup()
    {
        _ours = new OurHaulingWorld(Boxes);
        _plain = new PlainHaulingWorld(Boxes);
        for (var i = 0; i < SettleSteps; i++)
        {
            _ours.Step();
            _plain.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ours.Dispose();
        _plain.Clear();
    }

    [Benchmark(Baseline = true)]
    public void PlainLibraryStep() => _plain.Step();

    [Benchmark]
    public void OurPhysicsStep() => _ours.Step();
}
