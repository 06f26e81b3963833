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

    public Entity[] cars = [];
    public int indexCar;
    public string nameIndexCar = SavedKeys.IndexCarAktiv;

    public static int max = 0;
    public static bool unlock = false;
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
