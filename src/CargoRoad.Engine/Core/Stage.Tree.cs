namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    private readonly List<Entity> _roots = [];
    private readonly TagIndex _tags;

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
        _tags.Add(entity);
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++) SetStage(children[i]);
    }

    internal void TagChanged(Entity entity, string oldTag) => _tags.Retag(entity, oldTag);

    /// <summary>
    /// First entity with the tag in scene order (roots in order, each depth-first), skipping inactive subtrees and
    /// those waiting for destruction. An index lookup: no walk of the tree, nothing allocated.
    /// </summary>
    public Entity? FindWithTag(string tag) => _tags.First(tag);

    /// <summary>
    /// The same lookup for a caller that asks every frame: the entity found last time is kept while it still holds
    /// the tag and could still be found, so only its loss costs a new lookup. An earlier holder that appears
    /// meanwhile does not take its place.
    /// </summary>
    public Entity? FindWithTag(string tag, ref Entity? cached)
    {
        if (cached is { } e && e.Stage == this && !e.IsDestroyed && e.Tag == tag && TagIndex.IsFindable(e)) return e;
        return cached = _tags.First(tag);
    }

    /// <summary>Every entity <see cref="FindWithTag(string)"/> could give, in the same order.</summary>
    public List<Entity> FindAllWithTag(string tag)
    {
        var list = new List<Entity>();
        _tags.CollectAll(tag, list);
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
