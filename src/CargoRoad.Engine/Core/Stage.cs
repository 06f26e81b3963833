using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Core;

/// <summary>
/// The running game: the entity tree of the loaded scene plus persistent roots, the clock, routines, physics,
/// UI and services. <see cref="RunFrame"/> is the whole main loop; the host calls it once per displayed frame.
/// The class is split by concern: the loop, scenes, the tree and its tag index, activity, destruction, pause.
/// </summary>
public sealed partial class Stage : IDisposable
{
    private bool _disposed;

    public Stage(StageServices? services = null)
    {
        Services = services ?? new StageServices();
        Random = new Random(Services.Seed);
        Routines = new RoutineScheduler(Clock, line => Log.Write(line));
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        _tags = new TagIndex(_roots);
    }

    public StageServices Services { get; }

    public IPreferenceStore Prefs => Services.Prefs;

    public ILog Log => Services.Log;

    public Clock Clock { get; } = new();

    public Random Random { get; }

    public RoutineScheduler Routines { get; }

    public PhysicsWorld Physics { get; }

    public UiSystem Ui { get; }

    public SceneRegistry Scenes { get; } = new();

    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName { get; private set; } = "";

    public bool IsPaused { get; private set; }

    public IReadOnlyList<Entity> Roots => _roots;

    /// <summary>Hears frames, input, pauses and scene loads, for recording a session; null when nothing listens.</summary>
    public IStageTap? Tap { get; set; }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Prefs.Flush();
        Physics.Dispose();
    }
}
