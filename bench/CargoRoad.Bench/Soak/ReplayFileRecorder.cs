using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;

namespace CargoRoad.Bench.Soak;

/// <summary>
/// Records every game the soak opens as a replay, from its boot, and on a failure writes the one open then as a
/// .crr file beside the action list. A game starts fresh at each restart, so the file covers the run since the
/// last restart; played with <see cref="SoakAdServer"/> of the recording's seed it reaches the same state.
/// </summary>
public sealed class ReplayFileRecorder(string folder) : ISoakRecorder
{
    // The soak's wall clock stands still: the game sees one reading all along.
    private static readonly DateTime Start = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ActionListRecorder _actions = new(folder);
    private ReplayRecorder? _replay;

    public static DateTime WallStart => Start;

    public IReadOnlyList<SoakAction> Actions => _actions.Actions;

    /// <summary>The action list written beside the last replay file.</summary>
    public string? ActionsPath { get; private set; }

    public void Opened(Stage stage, ManualWallClock clock)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(clock);
        _replay?.Detach();
        _replay = new ReplayRecorder(stage, Game.GameBoot.FirstScene, new ManualWallClock(Start), clock, ReplayBoot.BuildId, session: SessionValues.Capture);
    }

    public void Record(SoakAction action) => _actions.Record(action);

    public string Save(int seed, string failure)
    {
        ActionsPath = _actions.Save(seed, failure);
        var path = Path.Combine(folder, $"soak-{seed}.crr");
        if (_replay is { } replay) ReplayWriter.Save(path, replay.Recording());
        return path;
    }
}
