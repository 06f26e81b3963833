using CargoRoad.Engine.Core;

namespace CargoRoad.Engine.Physics;

/// <summary>The 2D physics world of a stage. (Filled in by the physics layer.)</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Stage _stage;

    internal PhysicsWorld(Stage stage) => _stage = stage;

    internal Stage Stage => _stage;

    internal void Step(float dt) { }

    internal void DeliverTriggers() { }

    internal void OnEntityMoved(Entity entity) { }

    internal void OnReparented(Entity entity) { }

    internal void OnLayerChanged(Entity entity) { }

    public void Dispose() { }
}
