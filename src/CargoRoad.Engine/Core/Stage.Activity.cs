using System.Buffers;

namespace CargoRoad.Engine.Core;

public sealed partial class Stage
{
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
        _tags.ShapeChanged();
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
}
