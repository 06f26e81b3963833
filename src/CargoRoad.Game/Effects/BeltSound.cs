using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Effects;

/// <summary>The belt's rumble while it carries items: its drive runs and some loose item rides on it.</summary>
public sealed class BeltSound : MachineSound
{
    // How far over the drive's middle an item may sit and still ride it.
    private const float RideHeight = 0.8f;

    /// <summary>The belt's drive: it carries items while it has the belt's tag.</summary>
    public Entity? Drive { get; set; }

    private Entity? _loose;
    private Entity? _spawned;

    protected override bool Runs()
    {
        if (Drive is not { ActiveInHierarchy: true } drive || drive.Tag != Tags.Belt || drive.Get<BoxCollider>() is not { } reach) return false;
        // Items ride the belt from the spawn point, or loose once they have been anywhere else.
        return Rides(Stage.FindWithTag(Tags.SpawnPoint, ref _spawned), drive, reach) || Rides(Stage.FindWithTag(Tags.LooseCargo, ref _loose), drive, reach);
    }

    private static bool Rides(Entity? holder, Entity drive, BoxCollider reach)
    {
        if (holder == null) return false;
        var at = drive.Position;
        var half = reach.Size.X / 2;
        var children = holder.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var p = children[i].Position;
            if (MathF.Abs(p.X - at.X) <= half && p.Y >= at.Y - RideHeight && p.Y <= at.Y + RideHeight) return true;
        }
        return false;
    }
}
