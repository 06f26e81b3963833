using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Driving;

/// <summary>Shows exactly one car of the scene's car set: the one the player drives.</summary>
public class CarActiv : Behaviour
{
    /// <summary>One car object per car index, in roster order, index 0 included.</summary>
    public Entity[] Cars = [];
    /// <summary>Saved key of the driven car's index, "Index Car aktiv".</summary>
    public string nameIndexCar = SavedKeys.IndexCarAktiv;
    /// <summary>Index of the car to show, read on creation; must lie within <see cref="Cars"/>.</summary>
    public int index;

    protected override void OnCreate() => index = Stage.Prefs.GetInt(nameIndexCar, SavedKeys.StartCarIndex);

    protected override void OnActivate()
    {
        foreach (var car in Cars) car.SetActive(false);
        if (Cars.Length == 0) return;
        // A stored index the set does not hold would crash the scene; the starter car is the sound fallback.
        Cars[ValidIndex()].SetActive(true);
    }

    private int ValidIndex()
    {
        if (index >= 0 && index < Cars.Length) return index;
        return Cars.Length > SavedKeys.StartCarIndex ? SavedKeys.StartCarIndex : 0;
    }
}
