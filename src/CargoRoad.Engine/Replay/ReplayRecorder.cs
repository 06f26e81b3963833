using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Storage;

namespace CargoRoad.Engine.Replay;

/// <summary>
/// Records a session as it runs. The stage's wall clock is <paramref name="gameClock"/>: the recorder sets it from
/// the real one once a frame (and at pauses) and writes each reading down, so the game reads nothing it cannot
/// read again. The save and the values <paramref name="session"/> gives (what the game keeps in memory across
/// scenes) are copied at the start. Every scene load is a point a recording can be watched from, but it always
/// plays from the start: objects carried across loads (the car with its trailer and cargo, the managers that live
/// the whole run) and the physics' own state can be had back exactly only by playing up to the load. Frames are
/// kept packed, so a long session costs little memory. <paramref name="keepSeconds"/> bounds only the loads kept
/// to cut at.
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
    private readonly FrameBytes _frames;
    private readonly List<ReplayEvent> _pending = [];
    private readonly ReplayCheckpoint _start;
    private readonly List<ReplayCheckpoint> _loads = [];
    private long _frameCount;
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
        _start = new ReplayCheckpoint(0, 0, startScene, _save.ListAll(), Session(), _gameClock.Now, Ads?.NextSlot ?? 0);
        _frames = new FrameBytes(_start.Wall.Ticks);
        _loads.Add(_start);
        stage.Tap = this;
    }

    /// <summary>The ad server whose answers go into the frames; without one no ad answer is recorded.</summary>
    public RecordingAdServer? Ads { get; init; }

    /// <summary>Frames recorded so far.</summary>
    public long FrameCount => _frameCount;

    /// <summary>Bytes the packed frames take in memory.</summary>
    public long KeptBytes => _frames.Length;

    /// <summary>The whole session.</summary>
    public ReplayRecording Recording() => From(_start);

    /// <summary>
    /// The whole session, watched from a scene load: the earliest inside the last <paramref name="seconds"/>, else
    /// the newest. Everything before it is played unseen, so the load starts with all the game held there.
    /// </summary>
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
        _frames.Add(new ReplayFrame(frameTime, _stage.Ui.CanvasSize, now.Ticks, _pending.Count == 0 ? [] : _pending.ToArray()) { Ads = ads });
        _frameCount++;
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
        if (_loads[^1].Frame == FrameCount) return;
        // Only where to cut: what the game held there comes back by playing up to it.
        _loads.Add(new ReplayCheckpoint(FrameCount, _time, index, [], [], _gameClock.Now, 0));
    }

    private IReadOnlyList<SavedValue> Session() => _session?.Invoke() ?? [];

    private ReplayCheckpoint Start(double seconds)
    {
        var from = _time - seconds;
        foreach (var c in _loads)
        {
            if (c.Time >= from) return c;
        }
        return _loads[^1];
    }

    // Loads too old to cut at are let go; the newest is always kept, as the cut falls back to it.
    private void Trim(double keep)
    {
        var index = _loads.IndexOf(Start(keep));
        if (index > 0) _loads.RemoveRange(0, index);
    }

    private ReplayRecording From(ReplayCheckpoint shown) => new()
    {
        Build = _build,
        Seed = _stage.Services.Seed,
        StartScene = _start.Scene,
        StartWallTicks = _start.Wall.Ticks,
        WallClockKind = _start.Wall.Kind,
        Save = _start.Save,
        Session = _start.Session,
        AdsSetting = Ads?.Setting ?? "",
        FirstAdSlot = _start.NextAdSlot,
        Frames = _frames.Read(_frameCount, _start.Wall.Ticks),
        ShownFrom = checked((int)shown.Frame),
    };
}
