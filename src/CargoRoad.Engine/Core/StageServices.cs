using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Core;

/// <summary>What the host plugs into a stage; tests plug in fakes.</summary>
public sealed class StageServices
{
    public IPreferenceStore Prefs { get; init; } = new MemoryPreferenceStore();

    public ILog Log { get; init; } = new MemoryLog();

    /// <summary>Seed of the stage's random source, so runs repeat exactly.</summary>
    public int Seed { get; init; } = 12345;

    /// <summary>Tests want a failing hook to fail the test; the game logs it and carries on.</summary>
    public bool RethrowHookErrors { get; init; } = true;
}
