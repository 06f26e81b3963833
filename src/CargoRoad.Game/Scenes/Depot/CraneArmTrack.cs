using System.Numerics;
using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Engine.Rendering;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// Keeps the crane's arm hanging under the carriage and within its travel, and stretches the cable from the rail
/// down to it. Runs after the crane has set the arm's speed for the step.
/// </summary>
public sealed class CraneArmTrack : Behaviour
{
    public Entity? Carriage;
    public RigidBody? Arm;
    public Sprite? Cable;
    public float Lowest;
    public float Highest;

    protected override void OnPhysicsStep()
    {
        if (Carriage == null || Arm == null) return;
        var at = Arm.Position;
        var y = Math.Clamp(at.Y, Lowest, Highest);
        var velocity = Arm.Velocity;
        // At either end of the travel the arm may only move back.
        if ((y <= Lowest && velocity.Y < 0) || (y >= Highest && velocity.Y > 0)) velocity = Vector2.Zero;
        // It follows the carriage by speed, not by a jump, so the hinge carries the hook along instead of wrenching it round.
        Arm.Velocity = new Vector2((Carriage.Position.X - at.X) / Clock.PhysicsStep, velocity.Y);
        if (y != at.Y) Arm.Position = new Vector2(at.X, y);
        if (Cable == null) return;
        var length = MathF.Max(Carriage.Position.Y - y, 0);
        Cable.Size = new Vector2(Cable.Size.X, length);
        Cable.Offset = new Vector2(0, length / 2);
    }
}
