using System.Buffers;
using CargoRoad.Engine.Logging;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Storage;
using CargoRoad.Engine.UI;

namespace CargoRoad.Engine.Core;

/// <summary>
/// The running game: the entity tree of the loaded scene plus persistent roots, the clock, routines, physics,
/// UI and services. <see cref="RunFrame"/> is the whole main loop; the host calls it once per displayed frame.
/// </summary>
public sealed class Stage : IDisposable
{
    private readonly List<Entity> _roots = [];
    private readonly List<(Behaviour B, int Token)> _stepHooks = [];
    private readonly List<(Behaviour B, int Token)> _frameEndHooks = [];
    private List<Behaviour> _firstFrame = [];
    private List<Behaviour> _firstFrameSpare = [];
    private readonly List<Entity> _pendingLive = [];
    private readonly List<Entity> _destroyEntities = [];
    private readonly List<Behaviour> _destroyBehaviours = [];
    private int _stepHooksStale;
    private int _frameEndHooksStale;
    private int _deferLive;
    private int? _pendingScene;
    private bool _disposed;

    public Stage(StageServices? services = null)
    {
        Services = services ?? new StageServices();
        Random = new Random(Services.Seed);
        Routines = new RoutineScheduler(Clock, line => Log.Write(line));
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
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

    // ---- main loop ----

    /// <summary>Runs one frame of the given length: first frames, physics steps, routines, frame end, then deferred work.</summary>
    public void RunFrame(float frameTime)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var steps = Clock.BeginFrame(frameTime);
        RunFirstFrames();
        Ui.DispatchPending();
        for (var i = 0; i < steps; i++)
        {
            Clock.BeginStep();
            try
            {
                RunHooks(_stepHooks, ref _stepHooksStale, static b => b.OnPhysicsStep(), isStep: true);
                Physics.Step(Clock.PhysicsStep);
                Physics.DeliverTriggers();
                Routines.RunStepRoutines();
            }
            finally
            {
                Clock.EndStep();
            }
        }
        Routines.RunFrameRoutines();
        RunHooks(_frameEndHooks, ref _frameEndHooksStale, static b => b.OnFrameEnd(), isStep: false);
        EndRunningPhase();
        Prefs.Tick(Clock.Time);
    }

    /// <summary>Headless runner: N frames of an exact length.</summary>
    public void RunFrames(int count, float frameTime)
    {
        for (var i = 0; i < count; i++) RunFrame(frameTime);
    }

    /// <summary>Runs frames until the condition holds or the game time runs out; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds, float frameTime = Clock.PhysicsStep)
    {
        var end = Clock.Time + maxSeconds;
        while (Clock.Time < end)
        {
            if (condition()) return true;
            RunFrame(frameTime);
        }
        return condition();
    }

    private void RunFirstFrames()
    {
        if (_firstFrame.Count == 0) return;
        (_firstFrame, _firstFrameSpare) = (_firstFrameSpare, _firstFrame);
        foreach (var b in _firstFrameSpare)
        {
            // Already asked to be destroyed, by an earlier first frame of this pass for instance: it never starts.
            if (b.firstFrameDone || b.destroyed || b.destroyQueued || IsQueuedForDestroy(b.Entity)) continue;
            if (!b.activeNow)
            {
                // Deactivated before its first frame: it gets it when it is next active.
                continue;
            }
            b.firstFrameDone = true;
            Invoke(b, static x => x.OnFirstFrame(), "first frame");
        }
        _firstFrameSpare.Clear();
    }

    private static bool IsQueuedForDestroy(Entity entity)
    {
        for (var e = entity; e != null; e = e.Parent)
        {
            if (e.DestroyQueued) return true;
        }
        return false;
    }

    private void RunHooks(List<(Behaviour B, int Token)> hooks, ref int stale, Action<Behaviour> call, bool isStep)
    {
        // Behaviours added while the loop runs are appended and run in this pass too.
        for (var i = 0; i < hooks.Count; i++)
        {
            var (b, token) = hooks[i];
            var current = isStep ? b.stepToken : b.frameEndToken;
            if (current != token || !b.activeNow) continue;
            Invoke(b, call, isStep ? "physics step" : "frame end");
        }
        if (stale > 0)
        {
            Compact(hooks, isStep);
            stale = 0;
        }
    }

    // Kept apart from the loop above: a lambda capturing a parameter there would allocate on every call.
    private static void Compact(List<(Behaviour B, int Token)> hooks, bool isStep) =>
        hooks.RemoveAll(h => (isStep ? h.B.stepToken : h.B.frameEndToken) != h.Token);

    private void Invoke(Behaviour b, Action<Behaviour> call, string hook)
    {
        try
        {
            call(b);
        }
        catch (Exception ex) when (!Services.RethrowHookErrors)
        {
            Log.Write($"{b.GetType().Name} on '{b.Entity.Name}' failed in {hook}: {ex}");
        }
    }

    internal void InvokeHook(Behaviour b, Action<Behaviour> call, string hook) => Invoke(b, call, hook);

    private void EndRunningPhase()
    {
        ProcessDestroys();
        if (_pendingScene is { } index)
        {
            _pendingScene = null;
            LoadNow(index);
        }
    }

    // ---- scenes ----

    /// <summary>Asks for a scene; it is loaded at the end of the running phase of this frame.</summary>
    public void LoadScene(int index)
    {
        if (!Scenes.Contains(index))
        {
            Log.Write($"Scene {index} does not exist");
            return;
        }
        _pendingScene = index;
    }

    public void LoadScene(string name)
    {
        var index = Scenes.IndexOf(name);
        if (index < 0)
        {
            Log.Write($"Scene '{name}' does not exist");
            return;
        }
        _pendingScene = index;
    }

    /// <summary>Loads a scene at once; for start-up, before the first frame.</summary>
    public void LoadSceneNow(int index)
    {
        if (!Scenes.Contains(index)) throw new ArgumentOutOfRangeException(nameof(index), index, "no such scene");
        ProcessDestroys();
        LoadNow(index);
    }

    private void LoadNow(int index)
    {
        var build = Scenes.BuilderOf(index)!;
        foreach (var root in _roots.ToArray())
        {
            if (!root.IsPersistent) QueueDestroy(root);
        }
        ProcessDestroys();
        // After the old scene's destroy hooks, so what they saved is on disk too.
        Prefs.Flush();
        ActiveSceneIndex = index;
        ActiveSceneName = Scenes.NameOf(index);
        Clock.MarkSceneLoaded();
        BuildDeferred(() => build(this));
        // Newcomers that destroyed themselves on creation go now, before any first frame.
        ProcessDestroys();
    }

    /// <summary>Runs a builder with hooks held back until it returns, so every object exists before any hook runs.</summary>
    public void BuildDeferred(Action build)
    {
        _deferLive++;
        try
        {
            build();
        }
        finally
        {
            _deferLive--;
        }
        if (_deferLive == 0)
        {
            var pending = _pendingLive.ToArray();
            _pendingLive.Clear();
            foreach (var e in pending)
            {
                if (!e.IsDestroyed && e.Stage == this) RefreshSubtree(e);
            }
        }
    }

    /// <summary>Marks a root to survive scene loads; a child is moved to the root first, keeping its world pose.</summary>
    public void MakePersistent(Entity entity)
    {
        if (entity.Stage != this || entity.IsDestroyed) return;
        if (entity.Parent != null) entity.SetParent(null, keepWorldPose: true);
        entity.IsPersistent = true;
    }

    // ---- tree ----

    public Entity AddRoot(Entity entity)
    {
        if (entity.Stage != null || entity.Parent != null) throw new InvalidOperationException($"'{entity.Name}' is already placed");
        if (entity.IsDestroyed) throw new InvalidOperationException($"'{entity.Name}' is destroyed");
        _roots.Add(entity);
        Attach(entity);
        return entity;
    }

    internal void RemoveRoot(Entity entity)
    {
        _roots.Remove(entity);
        entity.IsPersistent = false;
    }

    internal void AddRootEntry(Entity entity) => _roots.Add(entity);

    /// <summary>A detached tree joins the stage: it goes live, and its hooks run unless a build is in progress.</summary>
    internal void Attach(Entity entity)
    {
        SetStage(entity);
        if (_deferLive > 0) _pendingLive.Add(entity);
        else RefreshSubtree(entity);
    }

    private void SetStage(Entity entity)
    {
        entity.Stage = this;
        foreach (var c in entity.Children) SetStage(c);
    }

    /// <summary>First active entity with the tag, in scene order (depth-first through the roots).</summary>
    public Entity? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = Find(root, tag);
            if (found != null) return found;
        }
        return null;
    }

    public List<Entity> FindAllWithTag(string tag)
    {
        var list = new List<Entity>();
        foreach (var root in _roots) FindAll(root, tag, list);
        return list;
    }

    public Entity? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindName(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>First active behaviour of the type anywhere on the stage.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    private static Entity? Find(Entity e, string tag)
    {
        if (!e.ActiveSelf || e.DestroyQueued) return null;
        if (e.Tag == tag) return e;
        foreach (var c in e.Children)
        {
            var found = Find(c, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static void FindAll(Entity e, string tag, List<Entity> into)
    {
        if (!e.ActiveSelf || e.DestroyQueued) return;
        if (e.Tag == tag) into.Add(e);
        foreach (var c in e.Children) FindAll(c, tag, into);
    }

    private static Entity? FindName(Entity e, string name)
    {
        if (e.Name == name) return e;
        foreach (var c in e.Children)
        {
            var found = FindName(c, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Visits every live entity depth-first (for drawing and tools).</summary>
    public void Visit(Action<Entity> visit, bool activeOnly = true)
    {
        foreach (var root in _roots) Visit(root, visit, activeOnly);
    }

    private static void Visit(Entity e, Action<Entity> visit, bool activeOnly)
    {
        if (activeOnly && !e.ActiveSelf) return;
        visit(e);
        for (var i = 0; i < e.Children.Count; i++) Visit(e.Children[i], visit, activeOnly);
    }

    // ---- activity ----

    /// <summary>Brings every behaviour in the subtree in line with its effective activity, firing hooks on changes.</summary>
    internal void RefreshSubtree(Entity entity)
    {
        if (entity.Stage != this || entity.IsDestroyed) return;
        if (!entity.ActiveInHierarchy) Routines.StopAllOn(entity);
        var behaviours = entity.Behaviours;
        for (var i = 0; i < behaviours.Count; i++) RefreshBehaviour(behaviours[i]);
        var children = entity.Children;
        var count = children.Count;
        if (count == 0) return;
        // A hook may move or add children while we walk them; walk a copy so none is skipped.
        // Refreshing is idempotent, so a child that moved elsewhere meanwhile is still brought in line.
        var copy = ArrayPool<Entity>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) copy[i] = children[i];
            for (var i = 0; i < count; i++) RefreshSubtree(copy[i]);
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<Entity>.Shared.Return(copy);
        }
    }

    internal void RefreshBehaviour(Behaviour b)
    {
        var entity = b.Entity;
        if (entity.Stage != this || _deferLive > 0 && _pendingLive.Count > 0 && IsPending(entity)) return;
        var want = !b.destroyed && !entity.IsDestroyed && b.Enabled && entity.ActiveAndNotDying;
        if (want && !b.activeNow) Activate(b);
        else if (!want && b.activeNow) Deactivate(b);
    }

    private bool IsPending(Entity entity)
    {
        for (var e = entity; e != null; e = e.Parent)
        {
            if (_pendingLive.Contains(e)) return true;
        }
        return false;
    }

    internal void BehaviourAdded(Behaviour b) => RefreshBehaviour(b);

    /// <summary>A live entity changed parent; during a build it may have left (or joined) a tree still held back.</summary>
    internal void Reparented(Entity entity, bool activityChanged)
    {
        if (_deferLive > 0)
        {
            if (!_pendingLive.Contains(entity)) _pendingLive.Add(entity);
        }
        else if (activityChanged)
        {
            RefreshSubtree(entity);
        }
    }

    private void Activate(Behaviour b)
    {
        if (!b.created)
        {
            b.created = true;
            Invoke(b, static x => x.OnCreate(), "creation");
            // Creation may have deactivated or destroyed it.
            if (b.destroyed || !b.Entity.ActiveInHierarchy || !b.Enabled) return;
        }
        b.activeNow = true;
        var mask = HookMask.For(b.GetType());
        if (mask.Step) _stepHooks.Add((b, ++b.stepToken));
        if (mask.FrameEnd) _frameEndHooks.Add((b, ++b.frameEndToken));
        if (!b.firstFrameDone) _firstFrame.Add(b);
        Invoke(b, static x => x.OnActivate(), "activation");
    }

    private void Deactivate(Behaviour b)
    {
        b.activeNow = false;
        if (HookMask.For(b.GetType()).Step)
        {
            b.stepToken++;
            _stepHooksStale++;
        }
        if (HookMask.For(b.GetType()).FrameEnd)
        {
            b.frameEndToken++;
            _frameEndHooksStale++;
        }
        Invoke(b, static x => x.OnDeactivate(), "deactivation");
    }

    // ---- destruction ----

    internal void QueueDestroy(Entity entity)
    {
        if (entity.IsDestroyed || entity.DestroyQueued) return;
        entity.DestroyQueued = true;
        _destroyEntities.Add(entity);
    }

    internal void QueueDestroy(Behaviour behaviour)
    {
        if (behaviour.destroyed || behaviour.destroyQueued) return;
        behaviour.destroyQueued = true;
        _destroyBehaviours.Add(behaviour);
    }

    private void ProcessDestroys()
    {
        // Hooks may queue more; keep going until nothing is left.
        while (_destroyEntities.Count > 0 || _destroyBehaviours.Count > 0)
        {
            if (_destroyBehaviours.Count > 0)
            {
                var bs = _destroyBehaviours.ToArray();
                _destroyBehaviours.Clear();
                foreach (var b in bs) DestroyBehaviourNow(b);
            }
            if (_destroyEntities.Count > 0)
            {
                var es = _destroyEntities.ToArray();
                _destroyEntities.Clear();
                foreach (var e in es) DestroyEntityNow(e);
            }
        }
    }

    private void DestroyBehaviourNow(Behaviour b)
    {
        if (b.destroyed) return;
        if (b.activeNow) Deactivate(b);
        Routines.StopAll(b);
        b.destroyed = true;
        if (b.created) Invoke(b, static x => x.OnDestroyed(), "destruction");
        b.Entity.RemoveBehaviourEntry(b);
    }

    private void DestroyEntityNow(Entity e)
    {
        if (e.IsDestroyed) return;
        DeactivateForDestroy(e);
        DestroyHooks(e);
        if (e.Parent != null) e.DetachFromParent();
        else RemoveRoot(e);
        ClearStage(e);
    }

    private void DeactivateForDestroy(Entity e)
    {
        // Marked first, so a deactivation hook cannot switch anything in this subtree back on.
        e.Dying = true;
        Routines.StopAllOn(e);
        foreach (var b in e.Behaviours.ToArray())
        {
            if (b.activeNow) Deactivate(b);
        }
        foreach (var c in e.Children.ToArray())
        {
            // A hook may have moved it out to a live parent: it is not ours to end then.
            if (c.Parent == e) DeactivateForDestroy(c);
        }
    }

    private void DestroyHooks(Entity e)
    {
        e.IsDestroyed = true;
        Routines.StopAllOn(e);
        foreach (var b in e.Behaviours.ToArray())
        {
            if (b.destroyed) continue;
            // Something that moved in during the destroy hooks still leaves the hook lists.
            if (b.activeNow) Deactivate(b);
            b.destroyed = true;
            if (b.created) Invoke(b, static x => x.OnDestroyed(), "destruction");
        }
        foreach (var c in e.Children.ToArray()) DestroyHooks(c);
    }

    private static void ClearStage(Entity e)
    {
        e.Stage = null;
        foreach (var c in e.Children) ClearStage(c);
    }

    // ---- pause ----

    /// <summary>The host calls this on focus loss, minimise and return; every active behaviour hears it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        var active = new List<Behaviour>();
        Visit(e =>
        {
            foreach (var b in e.Behaviours)
            {
                if (b.activeNow) active.Add(b);
            }
        });
        foreach (var b in active)
        {
            if (b.activeNow) Invoke(b, x => x.OnPauseChange(paused), "pause change");
        }
        Prefs.Flush();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Prefs.Flush();
        Physics.Dispose();
    }
}
