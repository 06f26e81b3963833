/*
 * Holds destruction requests until ProcessDestroys runs, so an object stays in the tree while the
 * current phase may still use it. An entity goes down in two passes over its subtree: the first
 * deactivates, the second marks it destroyed and fires the destruction hooks. Only then is it
 * detached and its Stage and tag entries cleared, so those hooks can still reach its parent and
 * stage.
 */
namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
    private readonly List<Entity> _destroyEntities = [];
    private readonly List<Behaviour> _destroyBehaviours = [];

    /// <summary>
    /// The flag keeps an entity from being queued twice, and RunFirstFrames reads it to skip
    /// behaviours whose entity or ancestor is about to go.
    /// </summary>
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
                // Copied and cleared before the hooks run, so a behaviour queued from one of them
                // lands in the emptied list and waits for the next round.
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
        // Activate sets created just before OnCreate, so a behaviour that never got that far gets
        // no OnDestroyed either.
        if (b.created) Invoke(b, static x => x.OnDestroyed(), "destruction");
        b.Entity.RemoveBehaviourEntry(b);
    }

    private void DestroyEntityNow(Entity e)
    {
        // When a parent and its child are both queued, the parent's turn may already have ended
        // the child.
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

    private void ClearStage(Entity e)
    {
        _tags.Remove(e);
        e.Stage = null;
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) ClearStage(children[i]);
    }
}
