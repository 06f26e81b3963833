namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    private readonly List<Entity> _pendingLive = [];
    private int _deferLive;
    private int? _pendingScene;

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
        // Nothing held in the old scene may drive the new one.
        Ui.ReleaseAll();
        foreach (var root in _roots.ToArray())
        {
            if (!root.IsPersistent) QueueDestroy(root);
        }
        ProcessDestroys();
        // A screen that held game time went with its scene.
        SetGamePaused(false);
        // After the old scene's destroy hooks, so what they saved is on disk too.
        Prefs.Flush();
        Tap?.SceneLoading(index);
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
}
