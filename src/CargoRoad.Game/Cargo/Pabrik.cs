using CargoRoad.Engine.Core;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>The depot's zones by mode: a claim shows the cargo barrier and the claim zone, a sale the sell zone.</summary>
public class Pabrik : Behaviour
{
    public Entity? batasBarang;
    public Entity? sellColldier;
    public Entity? claimCollider;

    protected override void OnFirstFrame()
    {
        var claim = GetNameMaps.claim;
        sellColldier?.SetActive(!claim);
        batasBarang?.SetActive(claim);
        claimCollider?.SetActive(claim);
    }
}
