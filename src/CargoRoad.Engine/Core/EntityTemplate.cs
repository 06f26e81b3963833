using System.Numerics;

namespace CargoRoad.Engine.Core;

/// <summary>
/// A stored object to spawn copies of: a builder that makes a fresh detached tree, and the template's own pose.
/// </summary>
public sealed class EntityTemplate
{
    private readonly Func<Entity> _build;

    public EntityTemplate(string name, Vector3 position, Func<Entity> build, float rotation = 0)
    {
        Name = name;
        Position = position;
        Rotation = rotation;
        _build = build;
    }

    public string Name { get; }

    public Vector3 Position { get; }

    public float Rotation { get; }

    /// <summary>
    /// Spawns a copy under <paramref name="parent"/> (a root when null). With <paramref name="positionIsWorld"/>
    /// the template's position is kept as a world position; otherwise it is taken relative to the parent.
    /// </summary>
    public Entity Spawn(Stage stage, Entity? parent, bool positionIsWorld)
    {
        var entity = _build();
        entity.LocalPosition = Position;
        entity.LocalRotation = Rotation;
        if (parent == null) stage.AddRoot(entity);
        else parent.AddChild(entity, keepWorldPose: positionIsWorld);
        return entity;
    }
}
