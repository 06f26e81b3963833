using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Cargo;

/// <summary>
/// The collision rules of cargo on a stage. A live item collides with the ground, the car (on the default layer),
/// the belts and other live items. A hooked item has lost its body and rides the hook's: it still meets the world
/// and the belts, so it cannot be lowered through a belt or the floor and dropped underneath, but it passes through
/// other cargo, so lowering it into a load does not shove the items already there. One taken from under a belt
/// (out of a bed below the belt's end, or off a trailer) passes up through the belt until it is clear of it, so
/// the slab over it never pins it down. In a sale a hooked item also passes through the truck's body: a load
/// lifted out of the bed in one grip fills it wall to wall, and meeting the walls it would wedge and lift the truck
/// with it; nothing hooked is lowered into a bed in a sale. Triggers see all of them, so the hook and the zones
/// keep noticing them.
/// </summary>
public static class CargoLayers
{
    /// <summary>The layer of everything that is not cargo, a belt or a body with walls: ground, wheels.</summary>
    public const int World = 0;

    /// <summary>The truck's body and its trailer's, with their walls.</summary>
    public const int Vehicle = 15;

    /// <summary>The belts' slabs.</summary>
    public const int Belt = 12;

    /// <summary>A hooked item lifted from under a belt, until it has risen clear of it.</summary>
    public const int HookedUnderBelt = 13;

    /// <summary>The hook's own weight, which gives it a turn to hold; it meets nothing and no trigger sees it.</summary>
    public const int HookWeight = 14;

    public const int LayerCount = 32;

    public static void Apply(Stage stage, bool sale = false)
    {
        ArgumentNullException.ThrowIfNull(stage);
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var truck = layer == Vehicle && !sale;
            stage.Physics.SetLayerCollision(Barang.BodyLayer, layer, layer is World or Belt or Barang.BodyLayer or Vehicle);
            stage.Physics.SetLayerCollision(Barang.HookedLayer, layer, layer is World or Belt || truck);
            stage.Physics.SetLayerCollision(HookedUnderBelt, layer, layer is World || truck);
        }
        for (var layer = 0; layer < LayerCount; layer++)
        {
            stage.Physics.SetLayerCollision(HookWeight, layer, false);
            stage.Physics.SetLayerTrigger(HookWeight, layer, false);
        }
    }
}
