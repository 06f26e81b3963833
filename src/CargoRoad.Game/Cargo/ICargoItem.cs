namespace CargoRoad.Game.Cargo;

/// <summary>
/// What the hook and the spawner need of a cargo item: its body can be taken away while the hook grips it and
/// given back, with its own mass and drags, on release.
/// </summary>
public interface ICargoItem
{
    /// <summary>Removes the item's body, so it rides with whatever holds it.</summary>
    void DestroyRigid();

    /// <summary>Gives the item a body again when it has none.</summary>
    void AddRigid();
}
