using System.Diagnostics;
using CargoRoad.Players.Soak.Checks;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Platform;
using CargoRoad.Engine.Storage;
using CargoRoad.Game;
using CargoRoad.Game.Content;
using CargoRoad.Game.Replay;
using CargoRoad.Game.State;

namespace CargoRoad.Players.Soak;

/// <summary>
/// Plays the whole game headless from a fresh install for the given game time, with <see cref="SoakWalker"/> at
/// the controls, one physics step a frame, and holds it to every check after every frame. It stops at the first
/// broken invariant. A restart closes the game and opens it again on the same save file.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const double BytesPerMb = 1024 * 1024;
    private const string SaveFile = "prefs.db";

    private readonly SoakSettings _settings;
    private readonly ISoakRecorder _recorder;
    private readonly SoakLog _log = new();
    private readonly SceneGrowthCheck _growth = new();
    private readonly LogErrorCheck _logErrors;
    private readonly SoakWalker _walker;
    private readonly List<(string Name, ISoakCheck Check)> _checks = [];
    private readonly Dictionary<int, int> _loadsByScene = [];
    private WatchedStore _store = null!;
    private StoreFileCheck _file = null!;
    private CoinChangeCheck _coins = null!;
    private (int Sales, int Purchases) _coinChanges;
    private GameSession _session = null!;
    private ManualWallClock _gameClock = null!;
    // Wall time passes with game time, across restarts too, so timers on the wall clock run out.
    private readonly ManualWallClock _wall = new(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
    private SoakAdServer _ads = null!;
    private readonly SoakTally _tally = new();
    private int _restarts;
    private int _flushes;

    public SoakRun(SoakSettings settings, ISoakRecorder recorder)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(recorder);
        _settings = settings;
        _recorder = recorder;
        _logErrors = new LogErrorCheck(_log);
        Open(new Dictionary<string, object>());
        _walker = new SoakWalker(settings.Seed, _session.Content.Places);
    }

    public Stage Stage => _session.Stage;

    /// <summary>Heard after every frame, before the checks: a test breaks an invariant here to see it caught.</summary>
    public Action<Stage, long>? AfterFrame { get; init; }

    public SoakResult Play()
    {
        var wall = Stopwatch.StartNew();
        var heap = new List<double>();
        var frames = 0L;
        var total = (long)Math.Round(_settings.Minutes * 60 / RoadRun.FrameTime);
        SoakFailure? failure = null;
        while (frames < total && failure is null)
        {
            if (_walker.BeforeFrame(Stage, frames) is { } action)
            {
                _recorder.Record(action);
                _tally.Note(action);
                if (action.Kind == SoakActions.Restart) Restart(freshSave: false);
                if (action.Kind == SoakActions.StartOver) Restart(freshSave: true);
            }
            _wall.Now += TimeSpan.FromSeconds(RoadRun.FrameTime);
            _gameClock.Now = _wall.Now;
            Stage.RunFrame(RoadRun.FrameTime);
            frames++;
            AfterFrame?.Invoke(Stage, frames);
            var falls = _coins.Falls;
            failure = Check(frames);
            if (_coins.Falls > falls && Stage.ActiveSceneIndex == SceneIds.Home) _tally.GaragePurchases++;
            if (frames % (int)(60 / RoadRun.FrameTime) == 0) heap.Add(GC.GetTotalMemory(forceFullCollection: true) / BytesPerMb);
        }
        _walker.LetGo();
        _tally.Add(_ads);
        // Where the game stood when it stopped, as a replay of the run since the last restart prints it.
        var end = ReplayEndState.Of(Stage, Stage.Clock.FrameCount);
        var seconds = wall.Elapsed.TotalSeconds;
        var gameSeconds = frames * (double)RoadRun.FrameTime;
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return new SoakResult(_settings, failure, _growth.Loads, frames, failure is null ? 0 : 1, _restarts, _flushes + _file.Flushes,
            _coinChanges.Sales + _coins.Rises, _coinChanges.Purchases + _coins.Falls,
            gameSeconds, seconds, process.PeakWorkingSet64 / BytesPerMb, process.WorkingSet64 / BytesPerMb, heap, _loadsByScene, _tally, end);
    }

    public void Dispose()
    {
        _file.Dispose();
        Stage.Dispose();
        _store.Dispose();
        SharedState.Reset();
    }

    private SoakFailure? Check(long frame)
    {
        var loads = _growth.Loads;
        foreach (var (name, check) in _checks)
        {
            if (check.AfterFrame(Stage) is { } found) return new SoakFailure(name, found, frame);
        }
        if (_growth.Loads != loads) _loadsByScene[Stage.ActiveSceneIndex] = _loadsByScene.GetValueOrDefault(Stage.ActiveSceneIndex) + 1;
        return null;
    }

    // The game closes as on exit (its closing write included) and opens again on the same file, or on a fresh one.
    private void Restart(bool freshSave)
    {
        _walker.LetGo();
        var written = freshSave ? new Dictionary<string, object>() : _store.Written;
        _flushes += _file.Flushes;
        _coinChanges = (_coinChanges.Sales + _coins.Rises, _coinChanges.Purchases + _coins.Falls);
        _tally.Add(_ads);
        Dispose();
        if (freshSave)
        {
            foreach (var file in Directory.GetFiles(_settings.DataDir, SaveFile + "*")) File.Delete(file);
            _tally.StartsOver++;
        }
        _restarts++;
        Open(written);
    }

    private void Open(IReadOnlyDictionary<string, object> written)
    {
        SharedState.Reset();
        _store = new WatchedStore(new SqlitePreferenceStore(Path.Combine(_settings.DataDir, SaveFile), _log));
        _store.Remember(written);
        _file = new StoreFileCheck(_store);
        var seed = _settings.Seed + _restarts;
        // Each game opened meets its own mix of networks that fill, have nothing, or fail to show.
        _ads = new SoakAdServer(seed);
        _gameClock = new ManualWallClock(_wall.Now);
        var services = new StageServices { Prefs = _store, Log = _log, Seed = seed, RethrowHookErrors = false, WallClock = _gameClock, Ads = new(_ads) };
        _session = GameBoot.Boot(services, _settings.ContentDir);
        _recorder.Opened(Stage, _gameClock, _wall);
        _checks.Clear();
        _checks.AddRange(
        [
            ("log", _logErrors),
            ("finite", new FiniteValuesCheck()),
            ("growth", _growth),
            ("store file", _file),
            ("coins", _coins = new CoinChangeCheck(_store)),
            ("store read-back", new StoreReadBackCheck(_store)),
        ]);
        Stage.LoadSceneNow(GameBoot.FirstScene);
    }
}
