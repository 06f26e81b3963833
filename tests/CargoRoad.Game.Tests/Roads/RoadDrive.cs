using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Roads;

/// <summary>A road scene started through the game's boot, as on a fresh install with the given car chosen.</summary>
internal sealed class RoadDrive : IDisposable
{
    public const float Frame = 0.02f;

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
    public DriveResult HoldGasToFinish(double maxSeconds)
    {
        ButtonManager.gas = true;
        var finish = FinishX;
        var start = Stage.Clock.Time;
        var worstTilt = 0f;
        var lowestFuel = float.MaxValue;
        var engineDied = false;
        while (Stage.Clock.Time - start < maxSeconds)
        {
            Stage.RunFrame(Frame);
            var car = Game.Driving.Car.instance!.Entity;
            worstTilt = Math.Max(worstTilt, MathF.Abs(Tilt(car.Rotation)));
            lowestFuel = Math.Min(lowestFuel, FuelBar.fuelValue);
            engineDied |= !FuelBar.lifeEngine;
            if (car.Position.X > finish)
                return new DriveResult(true, Stage.Clock.Time - start, worstTilt, lowestFuel, engineDied);
        }
        return new DriveResult(false, Stage.Clock.Time - start, worstTilt, lowestFuel, engineDied);
    }

    private static float Tilt(float degrees)
    {
        var r = degrees % 360;
        if (r > 180) r -= 360;
        if (r < -180) r += 360;
        return r;
    }

    public void Dispose()
    {
        Stage.Dispose();
        SharedState.Reset();
    }
}

internal readonly record struct DriveResult(bool Finished, double Seconds, float WorstTilt, float LowestFuel, bool EngineDied);
