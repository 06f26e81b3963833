using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// Records a session as it runs. The stage's wall clock is <paramref name="gameClock"/>: the recorder sets it from
/// the real one once a frame (and at pauses) and writes each reading down, so the game reads nothing it cannot
/// read again. Every scene load is a checkpoint a recording can start from: the save and the values
/// <paramref name="session"/> gives (what the game keeps in memory across scenes) are copied there. With <paramref name="keepSeconds"/>
/// only that much game time is kept, back to the newest checkpoint that covers it.
/// </summary>
public sealed class ReplayRecorder : IStageTap
{
    private readonly Stage _stage;
    private readonly IWallClock _source;
    private readonly ManualWallClock _gameClock;
    private readonly string _build;
    private readonly double? _keepSeconds;
    private readonly IPreferenceListing _save;
    private readonly Func<IReadOnlyList<SavedValue>>? _session;
    private readonly List<ReplayFrame> _frames = [];
    private readonly List<ReplayEvent> _pending = [];
    private readonly List<ReplayCheckpoint> _checkpoints = [];
    private long _dropped;
    private double _time;

    /// <summary>Starts recording before <paramref name="startScene"/> loads; the stage must not have run a frame.</summary>
    public ReplayRecorder(Stage stage, int startScene, IWallClock source, ManualWallClock gameClock, string build,
        double? keepSeconds = null, Func<IReadOnlyList<SavedValue>>? session = null)
    {
        ArgumentNullException.ThrowIfNull(stage);
        _stage = stage;
        _source = source;
        _gameClock = gameClock;
        _build = build;
        _keepSeconds = keepSeconds;
        _session = session;
        _save = stage.Prefs as IPreferenceListing
            ?? throw new ArgumentException($"a {stage.Prefs.GetType().Name} cannot list its keys, so its session cannot be recorded", nameof(stage));
        _gameClock.Now = _source.Now;
        _checkpoints.Add(Checkpoint(0, startScene));
        stage.Tap = this;
    }

    /// <summary>The ad server whose answers go into the frames; without one no ad answer is recorded.</summary>
    public RecordingAdServer? Ads { get; init; }

    /// <summary>Frames recorded so far, counting those no longer kept.</summary>
    public long FrameCount => _dropped + _frames.Count;

    /// <summary>Game seconds of frames kept in memory.</summary>
    public double KeptSeconds => _time - _checkpoints[0].Time;

    /// <summary>Everything kept, from the oldest checkpoint still held.</summary>
    public ReplayRecording Recording() => From(_checkpoints[0]);

    /// <summary>The last <paramref name="seconds"/> at most, starting at a scene load; the newest load if none is that recent.</summary>
    public ReplayRecording LastSeconds(double seconds) => From(Start(seconds));

    /// <summary>Stops hearing the stage.</summary>
    public void Detach()
    {
        if (_stage.Tap == this) _stage.Tap = null;
    }

    void IStageTap.FrameStarting(float frameTime)
    {
        var now = _source.Now;
        _gameClock.Now = now;
        var ads = Ads?.DeliverAnswers() ?? [];
        _frames.Add(new ReplayFrame(frameTime, _stage.Ui.CanvasSize, now.Ticks, _pending.ToArray()) { Ads = ads });
        _pending.Clear();
        _time += frameTime;
        if (_keepSeconds is { } keep) Trim(keep);
    }

    void IStageTap.InputQueued(in ReplayEvent input) => _pending.Add(input);

    void IStageTap.PauseChanging(bool paused)
    {
        var now = _source.Now;
        _gameClock.Now = now;
        _pending.Add(new ReplayEvent(paused ? ReplayEventKind.Pause : ReplayEventKind.Resume, WallTicks: now.Ticks));
    }

    void IStageTap.SceneLoading(int index)
    {
        // The load that opens the session is the start already taken.
        if (_checkpoints[^1].Frame == FrameCount) return;
        _checkpoints.Add(Checkpoint(FrameCount, index));
    }

    private ReplayCheckpoint Checkpoint(long frame, int scene) =>
        new(frame, _time, scene, _save.ListAll(), Session(), _gameClock.Now, Ads?.NextSlot ?? 0);

    private IReadOnlyList<SavedValue> Session() => _session?.Invoke() ?? [];

    private ReplayCheckpoint Start(double seconds)
    {
        var from = _time - seconds;
        foreach (var c in _checkpoints)
        {
            if (c.Time >= from) return c;
        }
        return _checkpoints[^1];
    }

    private void Trim(double keep)
    {
        var start = Start(keep);
        var index = _checkpoints.IndexOf(start);
        if (index == 0) return;
        _checkpoints.RemoveRange(0, index);
        var drop = (int)(start.Frame - _dropped);
        _frames.RemoveRange(0, drop);
        _dropped = start.Frame;
    }

    private ReplayRecording From(ReplayCheckpoint start)
    {
        var skip = (int)(start.Frame - _dropped);
        return new ReplayRecording
        {
            Build = _build,
            Seed = _stage.Services.Seed,
            StartScene = start.Scene,
            StartWallTicks = start.Wall.Ticks,
            WallClockKind = start.Wall.Kind,
            Save = start.Save,
            Session = start.Session,
            AdsSetting = Ads?.Setting ?? "",
            FirstAdSlot = start.NextAdSlot,
            Frames = _frames.GetRange(skip, _frames.Count - skip),
        };
    }
}
