using CargoRoad.Engine.Core;
using CargoRoad.Game.State;

namespace CargoRoad.Game.Garage;

/// <summary>
/// The garage roster: one car object per car index, exactly one of them active and on display. It remembers the
/// car to drive, but only while the car on display is owned.
/// </summary>
public class SelectCars : Behaviour
{
    /// <summary>How far a car is lifted each time it is shown, so it drops onto the floor under physics.</summary>
    public const float Raise = 0.5f;

    /// <summary>The roster: element i is the car object of car index i.</summary>
    public Entity[] cars = [];
    /// <summary>The saved selection, read on the first frame.</summary>
    public int indexCar;
    /// <summary>Saved key of the selected car, "Index Car aktiv".</summary>
    public string nameIndexCar = SavedKeys.IndexCarAktiv;

    /// <summary>Number of cars in the roster, set on creation.</summary>
    public static int max = 0;
    /// <summary>The car on display is owned or is the first car.</summary>
    public static bool unlock = false;
    /// <summary>The roster, set on creation.</summary>
    public static SelectCars? instance;

    protected override void OnCreate()
    {
        instance = this;
        max = cars.Length;
    }

    protected override void OnFirstFrame()
    {
        indexCar = Stage.Prefs.GetInt(nameIndexCar, SavedKeys.StartCarIndex);
        // A stored index the roster does not hold would leave the garage empty; the starter car stands in.
        if (indexCar < 0 || indexCar >= cars.Length) indexCar = Math.Min(SavedKeys.StartCarIndex, cars.Length - 1);
        NextButton.prevCars = indexCar;
        SetCars(indexCar);
    }

    public void SetCars(int index)
    {
        foreach (var car in cars) car.SetActive(false);
        var shown = cars[index];
        var at = shown.LocalPosition;
        shown.LocalPosition = new System.Numerics.Vector3(at.X, at.Y + Raise, 0);
        shown.SetActive(true);
        Save(index);
    }

    private void Save(int index)
    {
        if (unlock) Stage.Prefs.SetInt(nameIndexCar, index);
    }
}
