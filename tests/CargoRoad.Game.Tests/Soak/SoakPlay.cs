/*
 * Plays one seeded soak and hands back its result, its recorder and its folder. The folder
 * outlives the run because tests still save and read files there, so the caller must pass it to
 * Remove, best in a finally block.
 */
using CargoRoad.Players.Soak;
using CargoRoad.Engine.Core;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Soak;

/// <summary>A short soak on the shipped content in a folder of its own, removed afterwards.</summary>
public static class SoakPlay
{
    public static (SoakResult Result, ReplayFileRecorder Recorder, string Folder) Run(double minutes, int seed, Action<Stage, long>? afterFrame = null)
    {
        var folder = Directory.CreateTempSubdirectory("cargo-road-soak-test-").FullName;
        var settings = new SoakSettings { Minutes = minutes, Seed = seed, ContentDir = ShippedContent.Dir, DataDir = Path.Combine(folder, "data") };
        var recorder = new ReplayFileRecorder(folder);
        using var run = new SoakRun(settings, recorder) { AfterFrame = afterFrame };
        return (run.Play(), recorder, folder);
    }

    public static void Remove(string folder)
    {
        // A folder that is already gone is no error.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
