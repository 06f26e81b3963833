using System.Numerics;
using CargoRoad.Players;
using CargoRoad.Engine.Audio;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Platform.Ads;
using CargoRoad.Engine.Replay;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;
using CargoRoad.Game.Content;
using CargoRoad.Game.Scenes;
using CargoRoad.Game.State;
using CargoRoad.Game.Tests.ContentFiles;

namespace CargoRoad.Game.Tests.Rig;

/// <summary>
/// The game as a test plays it: booted through <see cref="GameBoot"/> on the shipped content with a memory
/// preference store and fresh shared state. A test loads a scene (or builds a small one of its own), runs frames
/// or seconds, presses, holds and clicks controls through the stage's UI as a player would, and looks at the
/// scene's parts, the shared state and the saved values.
/// </summary>
public sealed class GameRig : IDisposable
{
    /// <summary>One physics step; a frame of this length runs exactly one.</summary>
    public const float Step = Clock.PhysicsStep;

    private readonly Dictionary<UiControl, int> _pointers = [];
    private int _nextPointer = 1;

    /// <param name="saved">Values already in the store when the game starts, as on a device that has played before.</param>
    /// <param name="ads">The ad networks; by default none fills.</param>
    /// <param name="audio">Where sounds go; by default nowhere.</param>
    public GameRig(Action<IPreferenceStore>? saved = null, AdNetworks? ads = null, IAudioBackend? audio = null, IReplayShelf? replays = null)
    {
        SharedState.Reset();
        Prefs = new MemoryPreferenceStore();
        saved?.Invoke(Prefs);
        Session = GameBoot.Boot(new StageServices { Prefs = Prefs, Ads = ads ?? new AdNetworks(), Audio = audio ?? new NullAudioBackend(), Replays = replays ?? new NoReplays() }, ShippedContent.Dir);
    }

    /// <summary>A fresh install with roster car <paramref name="car"/> chosen, on road scene <paramref name="scene"/>.</summary>
    public static GameRig OnRoad(int scene, int car = 1)
    {
        var rig = new GameRig(prefs =>
        {
            prefs.SetInt(SavedKeys.IndexCarAktiv, car);
            prefs.SetInt(SavedKeys.SelectCar, car);
        });
        rig.Load(scene);
        return rig;
    }

    public GameSession Session { get; }

    public Stage Stage => Session.Stage;

    public GameContent Content => Session.Content;

    public MemoryPreferenceStore Prefs { get; }

    public IReadOnlyList<string> LogLines => ((MemoryLog)Stage.Log).Lines;

    // ---- scenes ----

    /// <summary>
    /// Loads a registered scene (see <see cref="SceneIds"/>) the way the game does, between frames; on return its
    /// objects exist and are active, and their first frame comes with the next frame.
    /// </summary>
    public void Load(int scene)
    {
        if (Stage.ActiveSceneIndex < 0)
        {
            Stage.LoadSceneNow(scene);
            return;
        }
        Stage.LoadScene(scene);
        Stage.RunFrame(0);
        if (Stage.ActiveSceneIndex != scene) throw new InvalidOperationException($"scene {scene} did not load");
    }

    /// <summary>The parts record of the scene loaded last.</summary>
    public T Parts<T>() where T : SceneParts =>
        Session.Parts as T ?? throw new InvalidOperationException(
            $"scene {Session.Stage.ActiveSceneIndex} made {Session.Parts?.GetType().Name ?? "nothing"}, not {typeof(T).Name}");

    /// <summary>The parts of the road scene loaded last.</summary>
    public RoadSceneParts Road => Parts<RoadSceneParts>();

    /// <summary>Builds test objects with hooks held back until all exist, as a scene builder does.</summary>
    public void Build(Action<Stage> build) => Stage.BuildDeferred(() => build(Stage));

    public Entity Add(string name, Vector3 position = default, string tag = "") =>
        Stage.AddRoot(new Entity(name, tag) { LocalPosition = position });

    /// <summary>Builds an entity with one behaviour detached, lets the caller wire it, then adds it to the stage.</summary>
    public T Spawn<T>(string name, Action<T>? wire = null, Vector3 position = default, string tag = "")
        where T : Behaviour, new()
    {
        var e = new Entity(name, tag) { LocalPosition = position };
        var b = e.Add<T>();
        wire?.Invoke(b);
        Stage.AddRoot(e);
        return b;
    }

    /// <summary>The driven car's body.</summary>
    public Entity Car => Stage.FindWithTag(Tags.Car) ?? throw new InvalidOperationException("no car in the scene");

    public float FinishX => (Stage.FindWithTag(Tags.Finish) ?? throw new InvalidOperationException("no finish in the scene")).Position.X;

    // ---- driving ----

    /// <summary>Holds the gas until the car passes the finish or the time runs out.</summary>
    public RoadRunResult HoldGasToFinish(double maxSeconds) => RoadRun.Drive(Stage, careful: false, maxSeconds);

    /// <summary>Drives to the finish the way the careful driver of the drive bench does.</summary>
    public RoadRunResult DriveCarefullyToFinish(double maxSeconds) => RoadRun.Drive(Stage, careful: true, maxSeconds);

    // ---- time ----

    /// <summary>One frame of one physics step.</summary>
    public void Frame() => Stage.RunFrame(Step);

    public void Frames(int count) => Stage.RunFrames(count, Step);

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Step));

    /// <summary>A frame with no physics step: first-frame hooks, input and frame end only.</summary>
    public void FirstFrameOnly() => Stage.RunFrame(0);

    // ---- controls ----

    /// <summary>Puts a finger down on the control's centre; it is seen with the next frame.</summary>
    public void Press(UiControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (_pointers.ContainsKey(control)) return;
        var pointer = _nextPointer++;
        _pointers[control] = pointer;
        Stage.Ui.PointerDown(pointer, Centre(control));
    }

    /// <summary>Lifts the finger that presses the control.</summary>
    public void Release(UiControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (!_pointers.Remove(control, out var pointer)) return;
        Stage.Ui.PointerUp(pointer, Centre(control));
    }

    /// <summary>Presses the control for the given time, then lets go.</summary>
    public void Hold(UiControl control, double seconds)
    {
        Press(control);
        Seconds(seconds);
        Release(control);
        FirstFrameOnly();
    }

    /// <summary>A tap: down and up on the control within one frame.</summary>
    public void Click(UiControl control)
    {
        Press(control);
        Release(control);
        FirstFrameOnly();
    }

    private static Vector2 Centre(UiControl control) =>
        (control.Rect ?? throw new InvalidOperationException($"'{control.Entity.Name}' has no rect to touch")).GetCorners().Center;

    public void Dispose()
    {
        Stage.Dispose();
        SharedState.Reset();
    }
}
