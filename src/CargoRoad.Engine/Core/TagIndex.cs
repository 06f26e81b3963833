namespace CargoRoad.Engine.Core;

/// <summary>
/// The entities of a stage grouped by tag, so a lookup scans one short group instead of walking the tree. A group
/// is kept in tree order (roots in stage order, each depth-first) and re-sorted lazily: on the next lookup after
/// it changed members or the tree changed shape. Nothing here allocates once a tag's group exists.
/// </summary>
internal sealed class TagIndex
{
    private readonly List<Entity> _roots;
    private readonly Dictionary<string, Group> _groups = new(StringComparer.Ordinal);
    private readonly Comparison<Entity> _treeOrder;
    private int _shape;

    public TagIndex(List<Entity> roots)
    {
        _roots = roots;
        _treeOrder = CompareTreeOrder;
    }

    public void Add(Entity e)
    {
        if (e.TagSlot >= 0) return;
        if (!_groups.TryGetValue(e.Tag, out var group))
        {
            group = new Group();
            _groups.Add(e.Tag, group);
        }
        e.TagSlot = group.Members.Count;
        group.Members.Add(e);
        group.Dirty = true;
    }

    public void Remove(Entity e) => Remove(e, e.Tag);

    public void Retag(Entity e, string oldTag)
    {
        Remove(e, oldTag);
        Add(e);
    }

    /// <summary>Something moved in the tree, so any group may be out of order.</summary>
    public void ShapeChanged() => _shape++;

    /// <summary>The first entity of the group in tree order that the whole chain up to its root lets through.</summary>
    public Entity? First(string tag)
    {
        if (!_groups.TryGetValue(tag, out var group)) return null;
        var members = Sorted(group);
        for (var i = 0; i < members.Count; i++)
        {
            if (IsFindable(members[i])) return members[i];
        }
        return null;
    }

    public void CollectAll(string tag, List<Entity> into)
    {
        if (!_groups.TryGetValue(tag, out var group)) return;
        var members = Sorted(group);
        for (var i = 0; i < members.Count; i++)
        {
            if (IsFindable(members[i])) into.Add(members[i]);
        }
    }

    // Inactive entities and those waiting for destruction hide their whole subtree.
    public static bool IsFindable(Entity e)
    {
        for (var x = e; x != null; x = x.Parent)
        {
            if (!x.ActiveSelf || x.DestroyQueued) return false;
        }
        return true;
    }

    private void Remove(Entity e, string tag)
    {
        var slot = e.TagSlot;
        if (slot < 0 || !_groups.TryGetValue(tag, out var group)) return;
        var members = group.Members;
        var last = members.Count - 1;
        if (slot != last)
        {
            // Swap-remove keeps a scene unload linear; the moved one puts the group out of order.
            members[slot] = members[last];
            members[slot].TagSlot = slot;
            group.Dirty = true;
        }
        members.RemoveAt(last);
        e.TagSlot = -1;
    }

    private List<Entity> Sorted(Group group)
    {
        var members = group.Members;
        if (!group.Dirty && group.SortedShape == _shape) return members;
        if (members.Count > 1)
        {
            members.Sort(_treeOrder);
            for (var i = 0; i < members.Count; i++) members[i].TagSlot = i;
        }
        group.Dirty = false;
        group.SortedShape = _shape;
        return members;
    }

    /// <summary>Depth-first order: an ancestor before its descendants, siblings (and roots) in list order.</summary>
    private int CompareTreeOrder(Entity a, Entity b)
    {
        if (a == b) return 0;
        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        for (var d = depthA; d > depthB; d--) x = x.Parent!;
        for (var d = depthB; d > depthA; d--) y = y.Parent!;
        if (x == y) return depthA > depthB ? 1 : -1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.Parent is { } parent
            ? IndexIn(parent.Children, x).CompareTo(IndexIn(parent.Children, y))
            : _roots.IndexOf(x).CompareTo(_roots.IndexOf(y));
    }

    private static int Depth(Entity e)
    {
        var depth = 0;
        for (var p = e.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    private static int IndexIn(IReadOnlyList<Entity> list, Entity e)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == e) return i;
        }
        return -1;
    }

    private sealed class Group
    {
        public readonly List<Entity> Members = [];
        public bool Dirty;
        public int SortedShape;
    }
}
