using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Cargo;

/// <summary>
/// The collision rules of cargo on a stage. A live item collides with the ground, the car (on the default layer),
/// the belts and other live items. A hooked item has lost its body and rides the hook's: it still meets the world
/// and the belts, so it cannot be lowered through a belt or the floor and dropped underneath, but it passes through
/// other cargo, so lowering it into a load does not shove the items already there. One taken from under a belt
/// (out of a bed below the belt's end, or off a trailer) passes up through the belt until it is clear of it, so
/// the slab over it never pins it down. Triggers see all of them, so the hook and the zones keep noticing them.
/// </summary>
public static class CargoLayers
{
    /// <summary>The layer of everything that is not cargo and not a belt: ground, car, trailer.</summary>
    public const int World = 0;

    /// <summary>The belts' slabs.</summary>
    public const int Belt = 12;

    /// <summary>A hooked item lifted from under a belt, until it has risen clear of it.</summary>
    public const int HookedUnderBelt = 13;

    /// <summary>The hook's own weight, which gives it a turn to hold; it meets nothing and no trigger sees it.</summary>
    public const int HookWeight = 14;

    public const int LayerCount = 32;

    public static void Apply(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        for (var layer = 0; layer < LayerCount; layer++)
        {
            stage.Physics.SetLayerCollision(Barang.BodyLayer, layer, layer is World or Belt or Barang.BodyLayer);
            stage.Physics.SetLayerCollision(Barang.HookedLayer, layer, layer is World or Belt);
            stage.Physics.SetLayerCollision(HookedUnderBelt, layer, layer is World);
        }
        for (var layer = 0; layer < LayerCount; layer++)
        {
            stage.Physics.SetLayerCollision(HookWeight, layer, false);
            stage.Physics.SetLayerTrigger(HookWeight, layer, false);
        }
    }
}
