namespace CargoRoad.Engine.Core;

/// <summary>
/// Base of everything attached to an entity. The stage calls the hooks; a subclass overrides the ones it needs.
/// Physics-step and frame-end hooks are only scheduled for types that override them, so empty hooks cost nothing.
/// </summary>
public abstract class Behaviour
{
    internal bool created;
    internal bool firstFrameDone;
    internal bool activeNow;
    internal bool destroyed;
    internal bool destroyQueued;
    internal int stepToken;
    internal int frameEndToken;
    private bool _enabled = true;

    /// <summary>The entity this behaviour is attached to.</summary>
    public Entity Entity { get; internal set; } = null!;

    /// <summary>The stage the entity lives on; only valid while the entity is live.</summary>
    public Stage Stage => Entity.Stage ?? throw new InvalidOperationException($"'{Entity.Name}' is not on a stage");

    /// <summary>True once destroyed; destroyed behaviours keep their fields but test absent.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True while the behaviour is enabled and its entity is effectively active on a stage.</summary>
    public bool IsActive => activeNow;

    /// <summary>A disabled behaviour gets no hooks besides deactivation; enabling it again activates it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Entity?.Stage?.RefreshBehaviour(this);
        }
    }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnActivate() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrameEnd() { }
    protected internal virtual void OnDeactivate() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnPauseChange(bool paused) { }
    protected internal virtual void OnTriggerEnter(Entity other) { }
    protected internal virtual void OnTriggerStay(Entity other) { }
    protected internal virtual void OnTriggerExit(Entity other) { }

    /// <summary>Starts a routine; its first run happens inside this call.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body, string? name = null) => Stage.Routines.Start(this, body, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string name) => Entity.Stage?.Routines.StopByName(this, name);

    public void StopAllRoutines() => Entity.Stage?.Routines.StopAll(this);

    /// <summary>Destroys this behaviour at the end of the running phase of the frame.</summary>
    public void Destroy()
    {
        if (Entity.Stage is { } stage) stage.QueueDestroy(this);
        else Entity.RemoveDetached(this);
    }

    /// <summary>Convenience for the game: the entity's world position.</summary>
    public System.Numerics.Vector3 Position
    {
        get => Entity.Position;
        set => Entity.Position = value;
    }
}
