using CargoRoad.Engine.Core;
using CargoRoad.Game.Cargo;

namespace CargoRoad.Game.Scenes.Depot;

/// <summary>Puts the sale pops into a HUD, listening to the scene's sell zone.</summary>
public static class SalePops
{
    public static SalePop Build(Entity hud, Entity sellZone)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(sellZone);
        var zone = sellZone.Get<SellCollider>() ?? throw new ArgumentException($"'{sellZone.Name}' has no sell collider", nameof(sellZone));
        var pop = hud.AddChild(new Entity("Sale pops")).Add(new SalePop { Zone = sellZone });
        zone.Sold += pop.Pop;
        return pop;
    }
}
