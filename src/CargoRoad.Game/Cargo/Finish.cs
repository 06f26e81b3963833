using CargoRoad.Engine.Core;
using CargoRoad.Game.Driving;
using CargoRoad.Game.State;
using CargoRoad.Game.World;

namespace CargoRoad.Game.Cargo;

/// <summary>The finish line of a road: the car stops, the destination becomes the current place, the map opens.</summary>
public class Finish : Behaviour
{
    public Entity? Maps;
    public Entity? xIcon;

    public static bool finishCar = false;

    protected override void OnFirstFrame()
    {
        xIcon?.SetActive(true);
        finishCar = false;
        ButtonManager.brake = false;
        Car.shiftDelay = 0;
    }

    protected override void OnTriggerEnter(Entity other)
    {
        if (other.Tag != Tags.Car) return;
        finishCar = true;
        GetNameMaps.SaveGO();
        // Held until the driver's controls change it, so the car waits at the place.
        ButtonManager.brake = true;
        Car.shiftDelay = 0;
        Maps?.SetActive(true);
        xIcon?.SetActive(false);
    }
}
