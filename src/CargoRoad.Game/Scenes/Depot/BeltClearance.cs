using CargoRoad.Engine.Core;
using CargoRoad.Engine.Physics;
using CargoRoad.Game.Cargo;
using CargoRoad.Game.Scenes.Cargo;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>
/// On the crane's hook: an item gripped below the belt's slab (in a bed under the belt's end, or on a trailer) may
/// pass up through the slab, which would otherwise hold it down and the arm with it; once it has risen clear of the
/// belt's top it meets the belt again, so it is set down on the belt and never lowered through it.
/// </summary>
public sealed class BeltClearance : Behaviour
{
    /// <summary>World height of the belt's top.</summary>
    public required float Top { get; init; }

    /// <summary>World height of the belt's underside.</summary>
    public required float Underside { get; init; }

    protected override void OnPhysicsStep()
    {
        var children = Entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var item = children[i];
            if (item.Tag != Tags.CargoItem) continue;
            var y = item.Position.Y;
            // Resting on a belt its centre is above the top; below the underside it can only be under the slab.
            if (item.Layer == Barang.HookedLayer && y < Underside) item.Layer = CargoLayers.HookedUnderBelt;
            else if (item.Layer == CargoLayers.HookedUnderBelt && y - Reach(item) > Top) item.Layer = Barang.HookedLayer;
        }
    }

    // Farthest the item's shape reaches from its centre, whichever way it has turned.
    private static float Reach(Entity item)
    {
        var reach = 0f;
        if (item.Get<BoxCollider>() is { } box) reach = box.Size.Length() / 2;
        if (item.Get<PolygonCollider>() is { } polygon)
        {
            foreach (var p in polygon.Points) reach = MathF.Max(reach, p.Length());
        }
        return reach;
    }
}
