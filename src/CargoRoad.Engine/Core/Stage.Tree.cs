namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    private readonly List<Entity> _roots = [];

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
}
