using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Replay;
using CargoRoad.Game.Replay;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Records every game the soak opens as a replay, from its boot, and on a failure writes the one open then as a
/// .crr file beside the action list. A game starts fresh at each restart, so the file covers the run since the
/// last restart; played with <see cref="SoakAdServer"/> of the recording's seed it reaches the same state.
/// </summary>
public sealed class ReplayFileRecorder(string folder) : ISoakRecorder
{
    private readonly ActionListRecorder _actions = new(folder);
    private ReplayRecorder? _replay;

    public IReadOnlyList<SoakAction> Actions => _actions.Actions;

    /// <summary>The action list written beside the last replay file.</summary>
    public string? ActionsPath { get; private set; }

    public void Opened(Stage stage, ManualWallClock clock, IWallClock source)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(clock);
        _replay?.Detach();
        _replay = new ReplayRecorder(stage, Game.GameBoot.FirstScene, source, clock, ReplayBoot.BuildId, session: SessionValues.Capture);
    }

    public void Record(SoakAction action) => _actions.Record(action);

    /// <summary>Writes the action list alone, as after a run that kept every invariant.</summary>
    public string SaveActions(int seed, string failure) => ActionsPath = _actions.Save(seed, failure);

    public string Save(int seed, string failure)
    {
        SaveActions(seed, failure);
        var path = Path.Combine(folder, $"soak-{seed}.crr");
        if (_replay is { } replay) ReplayWriter.Save(path, replay.Recording());
        return path;
    }
}
