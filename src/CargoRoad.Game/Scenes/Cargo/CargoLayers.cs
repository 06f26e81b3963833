using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Cargo;

/// <summary>
/// The collision rules of cargo on a stage. A live item collides with the ground, the car and the belts (all on the
/// default layer) and with other live items. A hooked item has lost its body and rides the hook's: it still meets
/// the world, so it cannot be lowered through a belt or the floor and dropped underneath, but it passes through
/// other cargo, so lowering it into a load does not shove the items already there. Triggers see both, so the hook
/// and the zones keep noticing them.
/// </summary>
public static class CargoLayers
{
    /// <summary>The layer of everything that is not cargo: ground, car, trailer, belts.</summary>
    public const int World = 0;

    public const int LayerCount = 32;

    public static void Apply(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        for (var layer = 0; layer < LayerCount; layer++)
        {
            stage.Physics.SetLayerCollision(Barang.BodyLayer, layer, layer is World or Barang.BodyLayer);
            stage.Physics.SetLayerCollision(Barang.HookedLayer, layer, layer is World);
        }
    }
}
