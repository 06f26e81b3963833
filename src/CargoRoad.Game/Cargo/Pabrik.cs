using CargoRoad.Engine.Core;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>The depot's zones by mode: a claim shows the cargo barrier and the claim zone, a sale the sell zone.</summary>
public class Pabrik : Behaviour
{
    /// <summary>The cargo barrier, shown when the trip claims cargo here.</summary>
    public Entity? batasBarang;
    /// <summary>The sell zone, shown when the trip sells here.</summary>
    public Entity? sellColldier;
    /// <summary>The claim zone, shown when the trip claims cargo here.</summary>
    public Entity? claimCollider;

    protected override void OnFirstFrame()
    {
        var claim = GetNameMaps.claim;
        sellColldier?.SetActive(!claim);
        batasBarang?.SetActive(claim);
        claimCollider?.SetActive(claim);
    }
}
