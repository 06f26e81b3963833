using CargoRoad.Bench;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>A road scene started through the game's boot, as on a fresh install with the given car chosen.</summary>
internal sealed class RoadDrive : IDisposable
{
    public const float Frame = RoadRun.FrameTime;

    public RoadDrive(int scene, int car = 1)
    {
        SharedState.Reset();
        Prefs = new MemoryPreferenceStore();
        Prefs.SetInt(SavedKeys.IndexCarAktiv, car);
        Prefs.SetInt(SavedKeys.SelectCar, car);
        Stage = GameBoot.CreateStage(new StageServices { Prefs = Prefs }, ShippedContent.Dir);
        Stage.LoadSceneNow(scene);
    }

    public Stage Stage { get; }

    public MemoryPreferenceStore Prefs { get; }

    public IReadOnlyList<string> Log => ((MemoryLog)Stage.Log).Lines;

    public Entity Car => Stage.FindWithTag("Car")!;

    public float FinishX => Stage.FindWithTag("Finish")!.Position.X;

    /// <summary>Holds the gas until the car passes the finish or the time runs out.</summary>
    public RoadRunResult HoldGasToFinish(double maxSeconds) => RoadRun.Drive(Stage, careful: false, maxSeconds);

    /// <summary>Drives to the finish the way the careful driver does.</summary>
    public RoadRunResult DriveCarefullyToFinish(double maxSeconds) => RoadRun.Drive(Stage, careful: true, maxSeconds);

    public void Dispose()
    {
        Stage.Dispose();
        SharedState.Reset();
    }
}
