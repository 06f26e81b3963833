using BenchmarkDotNet.Attributes;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;

namespace CargoRoad.Bench;

/// <summary>
/// One frame of the longest road with the gas held. Each iteration starts the road afresh and drives a warm-up
/// first, both outside the measurement, and stays well short of the finish. The memory column counts everything;
/// the physics library's own share per frame is printed at the end, so ours is the difference.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class RoadFrameBenchmarks
{
    private const int FramesPerIteration = 1500;
    private const int WarmUpFrames = 600;
    private const int Scene = 6;

    private Stage _stage = null!;
    private long _libraryBytes;
    private long _frames;

    [GlobalSetup]
    public void Setup()
    {
        SharedState.Reset();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(SavedKeys.IndexCarAktiv, 1);
        prefs.SetInt(SavedKeys.SelectCar, 1);
        _stage = GameBoot.CreateStage(new StageServices { Prefs = prefs }, Path.Combine(AppContext.BaseDirectory, "content"));
    }

    [IterationSetup]
    public void StartRoad()
    {
        _stage.LoadSceneNow(Scene);
        ButtonManager.gas = true;
        _stage.RunFrames(WarmUpFrames, Clock.PhysicsStep);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_frames > 0) Console.WriteLine($"// physics library: {_libraryBytes / (double)_frames:F1} B/frame");
        _stage.Dispose();
        SharedState.Reset();
    }

    [Benchmark]
    public void OneRoadFrame()
    {
        var before = _stage.Physics.LibraryAllocatedBytes;
        _stage.RunFrame(Clock.PhysicsStep);
        _libraryBytes += _stage.Physics.LibraryAllocatedBytes - before;
        _frames++;
    }
}
